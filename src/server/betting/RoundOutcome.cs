namespace Ulvanta.Server.Betting;

/// <summary>How a round ended.</summary>
/// <param name="Winning">The winning spot's code, or the winning number.</param>
/// <param name="Cards">The cards, faces or numbers that the table shows, in order.</param>
/// <param name="Returns">What each paying spot gives back for one unit staked, the stake included.</param>
public sealed record RoundOutcome(int Winning, IReadOnlyList<string> Cards, IReadOnlyDictionary<int, decimal> Returns)
{
    /// <summary>The game's own fields of the round, by their keys on the wire.</summary>
    public IReadOnlyDictionary<string, string> Details { get; init; } = new Dictionary<string, string>();

    public decimal ReturnOn(int spot) => Returns.GetValueOrDefault(spot);
}
