namespace Ulvanta.Betting.Common;

/// <summary>A kind of three-card hand.</summary>
/// <param name="Number">Its number on the wire.</param>
/// <param name="Example">A hand of this kind, for players who do not know the names.</param>
public sealed record HandKind(int Number, string Name, string Odds, Sprite Example)
{
    public static IReadOnlyList<HandKind> All { get; } =
    [
        new(1, "High Card", "×1.3", MiniCards.Row("bpa", "rs9", "bl4")),
        new(2, "Pair", "×5.5", MiniCards.Row("bpk", "rsk", "bl6")),
        new(3, "Color", "×19", MiniCards.Row("rp3", "rp8", "rpq")),
        new(4, "Sequence", "×29", MiniCards.Row("bl7", "rs8", "bp9")),
        new(5, "Pure Seq", "×430", MiniCards.Row("rsq", "rsk", "rsa")),
        new(6, "Set", "×400", MiniCards.Row("bpa", "rsa", "bla")),
    ];

    public static HandKind? Numbered(string number) => All.FirstOrDefault(kind => kind.Number == Round.Number(number));
}
