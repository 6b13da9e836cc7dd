/*
 * Lists the spots for bets on the last card in four groups, which the table lays out one after
 * another. Each spot's code must be the number by which the round's data names that winner,
 * because the manager finds winning spots by it. The odds are text for display only.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBaharPlus;

/// <summary>A bet on the last card, with a picture of cards that would win it.</summary>
sealed record SideBet(Spot Spot, Sprite Cards);

static class SideBets
{
    /// <summary>
    /// These colours must stay above the lists: static initialisers run in the order of the text,
    /// and the lists read them.
    /// </summary>
    static readonly SKColor Red = new(0xFFB3223A);
    static readonly SKColor Black = new(0xFF2B3047);
    static readonly SKColor Plum = new(0xFF5B3AA6);
    static readonly SKColor Teal = new(0xFF11707A);

    /// <summary>
    /// The second argument is a count, so the codes run from 2 to 14, between the sides' 0 and 1
    /// and Red's 15.
    /// </summary>
    public static IReadOnlyList<SideBet> Ranks { get; } = [.. Enumerable.Range(2, 13).Select(Rank)];

    public static IReadOnlyList<SideBet> Colours { get; } =
    [
        new(new(15, "Red", "×1.95", Red), MiniCards.Row("rsk", "rp5")),
        new(new(16, "Black", "×1.95", Black), MiniCards.Row("bpk", "bl5")),
    ];

    public static IReadOnlyList<SideBet> Suits { get; } =
        [Suit(17, "Hearts", "rs"), Suit(18, "Spades", "bp"), Suit(19, "Diamonds", "rp"), Suit(20, "Clubs", "bl")];

    public static IReadOnlyList<SideBet> Ranges { get; } =
    [
        new(new(21, "A to 6", "×2.1", Teal), MiniCards.Row("bpa", "rs3", "bl6")),
        new(new(22, "Seven", "×12", Teal), MiniCards.Row("bp7", "rs7", "bl7")),
        new(new(23, "8 to K", "×2.1", Teal), MiniCards.Row("bp8", "rs10", "blk")),
    ];

    /// <summary>A rank's code is the rank itself.</summary>
    static SideBet Rank(int rank) =>
        new(new(rank, Card.NameOf(rank), "×12", Plum), MiniCards.Row($"bp{Card.NameOf(rank)}", $"rs{Card.NameOf(rank)}"));

    static SideBet Suit(int code, string name, string suit) => new(
        new(code, name, "×3.8", SuitMarks.ColorOf(suit) == SuitMarks.Red ? Red : Black) { Emblem = SuitMarks.Get(suit, Theme.Text) },
        MiniCards.Row($"{suit}4", $"{suit}q"));
}
