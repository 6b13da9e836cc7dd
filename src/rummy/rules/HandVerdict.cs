using System.Text.Json;
using System.Text.Json.Serialization;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Rules;

/// <summary>The verdict on a whole hand at one moment: its melds and labels, the three ticks, and whether it may declare.</summary>
public sealed class HandVerdict(IReadOnlyList<Meld> melds, MeldRules rules)
{
    public IReadOnlyList<Meld> Melds => melds;

    public IReadOnlyList<string> Labels => [.. melds.Select(meld => rules.Label(meld, HasSequences))];

    /// <summary>The first tick: a pure sequence is there.</summary>
    public bool puresequence => melds.Any(meld => meld.Kind == MeldKind.PureSequence);

    /// <summary>The second tick: an impure sequence is there.</summary>
    public bool sequence => melds.Any(meld => meld.Kind == MeldKind.ImpureSequence);

    /// <summary>The third tick: every group is a meld.</summary>
    public bool AllMatched => melds.All(meld => meld.IsValid);

    /// <summary>Two sequences, at least one of them pure.</summary>
    public bool HasSequences => puresequence && melds.Count(meld => meld.IsSequence) >= 2;

    public int numofmatchcards => melds.Where(meld => meld.IsValid).Sum(meld => meld.Cards.Count);

    /// <summary>Ask this of the 13 cards that remain once the finishing card has left its group.</summary>
    public bool isvaliddeclare => numofmatchcards == Hand.Size && HasSequences;

    /// <summary>The hand JSON that travels with every discard, fold and declaration.</summary>
    public string ToJson() => JsonSerializer.Serialize(melds.Select(meld =>
        new finalcarddata(meld.IsSequence ? "5" : meld.IsValid ? "6" : "0", [.. meld.Cards.Select(card => card.Wire)])),
        MeldJson.Default.IEnumerablefinalcarddata);
}

/// <summary>The hand's shape on the wire, written without reflection.</summary>
[JsonSerializable(typeof(IEnumerable<finalcarddata>))]
sealed partial class MeldJson : JsonSerializerContext;
