namespace Ulvanta.Rummy.Records;

/// <summary>One group inside the hand JSON: "5" a sequence, "6" a set, "0" neither, with its cards in upper case.</summary>
public sealed record finalcarddata(string card_group, IReadOnlyList<string> cards);
