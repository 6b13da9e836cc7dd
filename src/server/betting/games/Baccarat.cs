/*
 * Deals and settles baccarat with a single set of drawing rules. Deal asks NeedsCard after each
 * card whether another is due, and Judge later works out from the cards alone who got which. Both
 * read the same order, so a change to one must be matched in the other.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>Punto banco from eight decks. Cards come in dealing order: player, banker, player, banker, then any third cards.</summary>
sealed class Baccarat() : CardGame(decks: 8)
{
    const int Player = 0, Banker = 1, Tie = 2, PlayerPair = 3, BankerPair = 4;

    public override Game Game => Game.Baccarat;

    public override RoundProtocol Protocol { get; } = new("baccarat", "Baccarat")
    {
        RoundDetails = ["player_pair", "banker_pair"],
        PastDetails = ["main_card", "player_pair", "banker_pair"],
        OnlineIsNumber = true,
    };

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        new(Player, 2m, "player_amount"),
        new(Banker, 1.95m, "banker_amount"),
        new(Tie, 9m, "tie_amount"),
        new(PlayerPair, 12m, "player_pair_amount"),
        new(BankerPair, 12m, "banker_pair_amount"),
    ];

    public override double ResultSeconds(RoundOutcome outcome) => 10;

    protected override IEnumerable<Card> Deal(Shoe shoe)
    {
        List<Card> cards = [];
        while (NeedsCard(cards))
            cards.Add(shoe.Draw());
        return cards;
    }

    /// <summary>
    /// Looks at the cards so far: four are always dealt, and 8 or 9 on either side then ends the
    /// round. With five cards and a player on 6 or 7, the fifth was the banker's, so nothing more
    /// is due.
    /// </summary>
    public static bool NeedsCard(IReadOnlyList<Card> cards)
    {
        if (cards.Count is < 4 or 6)
            return cards.Count < 4;

        var (player, banker) = (Score(cards[0], cards[2]), Score(cards[1], cards[3]));
        if (player >= 8 || banker >= 8)
            return false;
        return cards.Count == 4 ? player <= 5 || banker <= 5 : player <= 5 && BankerAnswers(banker, Score(cards[4]));
    }

    public override RoundOutcome Judge(Card[] cards)
    {
        // The fifth card is the player's only if the first two score 5 or less. With player 6 and
        // banker 5 it is the banker's, and the player's slice is empty.
        var firstBankerThird = cards.Length > 4 && Score(cards[0], cards[2]) <= 5 ? 5 : 4;
        var player = Score([cards[0], cards[2], .. cards[4..firstBankerThird]]);
        var banker = Score([cards[1], cards[3], .. cards[firstBankerThird..]]);
        var winner = player > banker ? Player : banker > player ? Banker : Tie;
        var (playerPair, bankerPair) = (cards[0].Rank == cards[2].Rank, cards[1].Rank == cards[3].Rank);

        // Without a pair the winner is passed again, so Pay must accept repeated spots.
        var returns = Pay(winner, playerPair ? PlayerPair : winner, bankerPair ? BankerPair : winner);
        if (winner == Tie)
            returns[Player] = returns[Banker] = 1;
        Dictionary<string, string> pairs = new() { ["player_pair"] = playerPair ? "1" : "0", ["banker_pair"] = bankerPair ? "1" : "0" };
        return new(winner, Codes(cards), returns) { Details = pairs };
    }

    static bool BankerAnswers(int banker, int playersThird) => banker switch
    {
        <= 2 => true,
        3 => playersThird != 8,
        4 => playersThird is >= 2 and <= 7,
        5 => playersThird is >= 4 and <= 7,
        6 => playersThird is 6 or 7,
        _ => false,
    };

    /// <summary>
    /// Tens and court cards count nothing after the remainder: 9 and a king give 19, so 9.
    /// </summary>
    static int Score(params Card[] hand) => hand.Sum(card => Math.Min(card.Rank, 10)) % 10;
}
