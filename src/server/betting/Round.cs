namespace Ulvanta.Server.Betting;

/// <summary>The round at a table. Its draw is made before the first bet and stays secret while the round is open.</summary>
sealed record Round(long Id, IReadOnlyList<string> Draw, string Opened)
{
    public bool IsOpen { get; set; } = true;

    public bool IsForced { get; init; }

    /// <summary>The number that the countdown last showed.</summary>
    public int SecondsLeft { get; set; }
}
