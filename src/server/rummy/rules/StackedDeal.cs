namespace Ulvanta.Server.Rummy.Rules;

/// <summary>
/// A deal arranged beforehand, for tests and demonstrations. Cards are codes with blanks between them; whatever is left out is dealt
/// by chance. Players are counted from 0 in seat order, so the first person at a table is player 0.
/// </summary>
public sealed record StackedDeal
{
    /// <summary>Sorted by suit, this is four pure runs: it wins on any draw, without regrouping.</summary>
    public const string WinningHand = "RP2 RP3 RP4 RP5 BL6 BL7 BL8 RS10 RSJ RSQ BPA BP2 BP3";

    /// <summary>No two cards of a suit are neighbours, so it is far from any win and scores the full count.</summary>
    public const string LosingHand = "RP7 RPJ RPK BL2 BL4 BL10 BLQ RS3 RS6 RSK BP5 BP8 BPQ";

    public IReadOnlyList<string> Hands { get; init; } = [];

    public string Wild { get; init; } = "";

    public string Open { get; init; } = "";

    /// <summary>The top of the closed pile, first draw first.</summary>
    public string Draws { get; init; } = "";

    public int? FirstTurn { get; init; }

    /// <summary>Player 0 moves first, draws the king of spades and can declare with it.</summary>
    public static StackedDeal FirstPlayerWins { get; } =
        new() { Hands = [WinningHand, LosingHand], Wild = "RS9", Open = "BLK", Draws = "BPK", FirstTurn = 0 };

    /// <summary>The same with the roles swapped: a bot as player 1 declares on its first turn.</summary>
    public static StackedDeal SecondPlayerWins { get; } = FirstPlayerWins with { Hands = [LosingHand, WinningHand], FirstTurn = 1 };
}
