namespace Ulvanta.Rummy.Rules;

public enum MeldKind
{
    Invalid,
    PureSequence,
    ImpureSequence,
    Set,
}

/// <summary>The verdict on one group of the hand.</summary>
public sealed record Meld(MeldKind Kind, IReadOnlyList<Card> Cards, int Points, bool HasJoker)
{
    public bool IsValid => Kind != MeldKind.Invalid;

    public bool IsSequence => Kind is MeldKind.PureSequence or MeldKind.ImpureSequence;
}
