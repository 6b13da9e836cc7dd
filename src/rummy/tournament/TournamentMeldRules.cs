using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.Tournament;

/// <summary>The tournament table's wording: every meld is marked as costing nothing, and a group that is no meld shows its cost.</summary>
public sealed class TournamentMeldRules : MeldRules
{
    public static TournamentMeldRules Instance { get; } = new();

    public override string Label(Meld meld, bool hasSequences) => meld.Kind switch
    {
        MeldKind.PureSequence => "Pure Sequence (0)",
        MeldKind.ImpureSequence => "Impure Sequence (0)",
        MeldKind.Set => meld.HasJoker ? "Impure Set (0)" : "Pure Set (0)",
        _ => $"Invalid ({meld.Points})",
    };

    /// <summary>
    /// Whether the finish desk's confirmation may go ahead: the card on the desk still counts in its group, so a hand whose melds hold
    /// all fourteen cards may close as well as one that leaves the desk card out.
    /// </summary>
    public static bool MayConfirm(HandVerdict verdict) => verdict.numofmatchcards is Hand.Size or Hand.Size + 1;
}
