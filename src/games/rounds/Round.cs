namespace Ulvanta.Games.Rounds;

/// <summary>
/// One round as this client saw it. Stakes and coins belong to their round, so a result that is still playing, or a reply
/// that comes late, never touches the board of the next.
/// </summary>
public sealed class Round(RoundStatus status)
{
    readonly Dictionary<int, (decimal Own, decimal Total)> stakes = [];

    public string Id { get; } = status.game_data[0].id;

    /// <summary>The round's last push; once its result has started, the push that closed it.</summary>
    public RoundStatus Status { get; internal set; } = status;

    public GameData Data => Status.game_data[0];

    /// <summary>The winning spot's code or the winning number; -1 when it is neither.</summary>
    public int Winning => Number(Data.winning);

    public bool WasSeenOpen { get; internal set; }

    public bool HasResult { get; internal set; }

    /// <summary>
    /// How the round ended is known: its closing push was seen, or, for a round missed while cut off, a later push's history
    /// named it. Until then its last push still reads as if betting were open, and says nothing of the winner.
    /// </summary>
    public bool OutcomeKnown => HasResult || WasToldLater;

    bool WasToldLater { get; set; }

    /// <summary>The player sent at least one bet, whatever became of it.</summary>
    public bool WasPlayed { get; internal set; }

    /// <summary>The player's own stakes, from the tap to the reply.</summary>
    public BetSlip<int> Slip { get; } = new();

    /// <summary>The coins that lie on the table for this round.</summary>
    public List<Picture> Coins { get; } = [];

    /// <summary>A round missed while cut off learns how it ended from the history of a later push, if that names it.</summary>
    internal void Learn(IEnumerable<GameData> history)
    {
        if (history.FirstOrDefault(past => past.id == Id) is { } told)
        {
            // Only the result itself: a history holds no dealt cards, so none are claimed.
            Status = new RoundStatus { game_data = [told] };
            WasToldLater = true;
        }
    }

    public static int Number(string text) => int.TryParse(text, out var number) ? number : -1;

    /// <summary>A card's code, a die's face or the like; empty when the round has none at that place.</summary>
    public string Card(Index index) => Status.game_cards.ElementAtOrDefault(index)?.card ?? "";

    public (decimal Own, decimal Total) StakesOn(int spot) => stakes.GetValueOrDefault(spot);

    /// <summary>
    /// Never goes below zero, since a bet may be taken back after the board was cleared, and stops at the largest amount, since a
    /// garbled push may name any figure.
    /// </summary>
    public void AddStake(int spot, decimal own, decimal total) =>
        stakes[spot] = (Sum(StakesOn(spot).Own, own), Sum(StakesOn(spot).Total, total));

    static decimal Sum(decimal held, decimal change) =>
        change > 0 && held > decimal.MaxValue - change ? decimal.MaxValue : Math.Max(0, held + change);

    public void ClearStakes() => stakes.Clear();
}
