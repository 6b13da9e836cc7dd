using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>One card to the dragon and one to the tiger, from eight decks. The higher rank wins; the ace is low.</summary>
sealed class DragonTiger() : CardGame(decks: 8)
{
    const int Dragon = 0, Tiger = 1, Tie = 2;

    public override Game Game => Game.DragonTiger;

    public override RoundProtocol Protocol { get; } = new("dragon_tiger", "DragonTiger")
    {
        RoundDetails = ["main_card"],
        IsTextTotal = key => key.StartsWith("my_", StringComparison.Ordinal),
    };

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        new(Dragon, 2m, "dragon_bet", "my_dragon_bet"),
        new(Tiger, 2m, "tiger_bet", "my_tiger_bet"),
        new(Tie, 12m, "tie_bet", "my_tie_bet"),
    ];

    public override double ResultSeconds(RoundOutcome outcome) => 9;

    protected override IEnumerable<Card> Deal(Shoe shoe) => shoe.Draw(2);

    public override RoundOutcome Judge(Card[] cards)
    {
        var winner = (cards[0].Rank - cards[1].Rank) switch { > 0 => Dragon, < 0 => Tiger, _ => Tie };
        return new(winner, Codes(cards), Pay(winner));
    }
}
