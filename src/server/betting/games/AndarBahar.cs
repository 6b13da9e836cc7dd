using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>A main card, then cards to andar and bahar in turn. The side that first matches its rank wins.</summary>
class AndarBahar : CardGame
{
    /// <summary>Andar is dealt first and so wins a little more often, hence its shorter odds.</summary>
    protected static readonly Spot[] Sides = [new(0, 1.9m, "ander_bet"), new(1, 2m, "bahar_bet")];

    public override Game Game => Game.AndarBahar;

    public override RoundProtocol Protocol { get; } = new("ander_bahar", "AnderBahar")
    {
        RoundDetails = ["main_card"],
        OnlineIsNumber = true,
    };

    public override IReadOnlyList<Spot> Spots => Sides;

    public override string? OpenDetail => "main_card";

    public override double ResultSeconds(RoundOutcome outcome) => 9 + 0.25 * outcome.Cards.Count;

    protected override IEnumerable<Card> Deal(Shoe shoe)
    {
        List<Card> cards = [shoe.Draw()];
        do
            cards.Add(shoe.Draw());
        while (cards[^1].Rank != cards[0].Rank);
        return cards;
    }

    public override RoundOutcome Judge(Card[] cards)
    {
        var (main, dealt) = (cards[0], cards[1..]);
        var side = Array.FindIndex(dealt, card => card.Rank == main.Rank) % 2;
        return new(side, Codes(dealt), Pay(side)) { Details = new Dictionary<string, string> { ["main_card"] = main.Code } };
    }
}
