using CardCode = Ulvanta.Games.Cards.CardCode;
namespace Ulvanta.Rummy.Rules;

/// <summary>One card of the hand. Two decks are in play, so cards are told apart by identity and never by their code.</summary>
public sealed class Card(string code)
{
    /// <summary>The real code in lower case, also when the card counts as a joker.</summary>
    public string name { get; } = code.ToLowerInvariant();

    public string Suit { get; } = CardCode.GetCardSuit(code);

    public int SuitOrder { get; } = CardCode.GetSuitOrder(code);

    public int Rank { get; } = CardCode.GetCardRank(code);

    /// <summary>The code as the server takes it.</summary>
    public string Wire => name.ToUpperInvariant();

    public bool IsPrintedJoker => CardCode.IsPrintedJoker(name);

    public bool IsJoker(int wildcardrank) => CardCode.IsJoker(name, wildcardrank);

    public override string ToString() => name;
}
