namespace Ulvanta.Betting.ColorVertical;

/// <summary>
/// A round that the player saw open. Stakes belong to it, so that a late reply or a result that is still playing never touches
/// the board of another round or mode.
/// </summary>
sealed class ColorRound(ColorMode mode, string id)
{
    public ColorMode Mode => mode;

    public string Id => id;

    public Dictionary<int, decimal> Stakes { get; } = [];

    /// <summary>The spot of the bet that is on its way to the server.</summary>
    public int? Pending { get; set; }

    public bool GameEnded { get; set; }

    /// <summary>The spot that is already played and rules this one out, if there is one.</summary>
    public int? Blocking(int spot) =>
        ColorSpots.OppositeOf(spot) is { } other && (Pending == other || Stakes.ContainsKey(other)) ? other : null;

    public void Add(int spot, decimal stake) => Stakes[spot] = Stakes.GetValueOrDefault(spot) + stake;

    /// <summary>Takes the stakes from the numbers of a status push.</summary>
    public void Restore(IReadOnlyDictionary<string, decimal> status)
    {
        foreach (var spot in ColorSpots.All)
        {
            if (status.GetValueOrDefault(ColorSpots.StakeKeyOf(spot)) is > 0 and < int.MaxValue and var stake) Stakes[spot] = stake;
        }
    }
}
