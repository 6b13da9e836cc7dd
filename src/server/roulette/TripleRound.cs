namespace Ulvanta.Server.Roulette;

/// <summary>A round of a three-wheel variant. Its digit is drawn when it opens and stays secret until the close.</summary>
sealed record TripleRound(long Id, int Digit, string Opened)
{
    public bool IsOpen { get; set; } = true;

    public bool IsForced { get; init; }

    public int SecondsLeft { get; set; }

    /// <summary>1, 2 or 3: the wheel that the round turns.</summary>
    public int Place => (int)((Id - 1) % 3) + 1;

    /// <summary>The cycle's last round, where its three-digit boxes are settled.</summary>
    public long CycleEnd => Id + 3 - Place;
}
