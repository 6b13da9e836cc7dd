using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>Andar bahar with side bets on the last card dealt.</summary>
sealed class AndarBaharPlus : AndarBahar
{
    const int Red = 15, Black = 16, Hearts = 17, AceToSix = 21, Seven = 22, EightToKing = 23;

    static readonly string[] SideResults = ["winning_red_black", "winning_shape", "winning_ak", "winning_up_down"];

    public override Game Game => Game.AndarBaharPlus;

    public override RoundProtocol Protocol { get; } = new("ander_bahar_plus", "AnderBaharPlus")
    {
        CardRoundKey = "ander_baher_plus_id",
        RoundDetails = ["main_card", .. SideResults],
        PastDetails = ["main_card", .. RoundProtocol.ThreeCards, .. SideResults],
        OnlineIsNumber = true,
    };

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        .. Sides,
        .. Enumerable.Range(2, 13).Select(rank => new Spot(rank, 12m)),
        new(Red, 1.95m),
        new(Black, 1.95m),
        .. Enum.GetValues<Suit>().Select(suit => new Spot(SpotOf(suit), 3.8m)),
        new(AceToSix, 2.1m),
        new(Seven, 12m),
        new(EightToKing, 2.1m),
    ];

    /// <summary>The last card has the main card's rank half of the time, so an open main card would give the rank bets away.</summary>
    public override string? OpenDetail => null;

    public override double ResultSeconds(RoundOutcome outcome) => 13;

    /// <summary>Tables show the last two cards as andar's and bahar's, so bahar gets its card even when andar has just won.</summary>
    protected override IEnumerable<Card> Deal(Shoe shoe)
    {
        Card[] cards = [.. base.Deal(shoe)];
        return cards.Length % 2 == 0 ? [.. cards, shoe.Draw()] : cards;
    }

    public override RoundOutcome Judge(Card[] cards)
    {
        var outcome = base.Judge(cards);
        var last = cards[^1];
        var range = last.Rank switch { < 7 => AceToSix, 7 => Seven, _ => EightToKing };
        int[] sideWinners = [last.IsRed ? Red : Black, SpotOf(last.Suit), last.HighRank, range];
        var results = SideResults.Zip(sideWinners, (key, spot) => KeyValuePair.Create(key, $"{spot}"));
        return outcome with { Returns = Pay([outcome.Winning, .. sideWinners]), Details = outcome.Details.Concat(results).ToDictionary() };
    }

    static int SpotOf(Suit suit) => Hearts + (int)suit;
}
