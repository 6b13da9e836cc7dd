using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.Deal;

/// <summary>
/// The deal table's wording: sets say whether a joker is in them until the hand has its two sequences, and then read "Set". A group
/// that is no meld shows what it would cost.
/// </summary>
public sealed class DealMeldRules : MeldRules
{
    public static DealMeldRules Instance { get; } = new();

    public override string Label(Meld meld, bool hasSequences) => meld.Kind switch
    {
        MeldKind.PureSequence => "Pure Sequence",
        MeldKind.ImpureSequence => "Impure Sequence",
        MeldKind.Set when hasSequences => "Set",
        MeldKind.Set => meld.HasJoker ? "Impure Set" : "Pure Set",
        _ => $"Invalid ({meld.Points})",
    };
}
