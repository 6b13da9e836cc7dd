/*
 * Checks the rules of both card games without a server or a clock. The ranking tests write hands
 * as card codes, strongest first, and AssertOrder compares the strengths of neighbours. The
 * betting tests build a PokerGame through the Poker helper, whose callback adds up what each seat
 * has paid, and then play the moves directly on the game.
 */
using Ulvanta.Server;
using Ulvanta.Server.Shared;
using Ulvanta.Server.Tables;
using Ulvanta.Server.Tables.Poker;
using Ulvanta.Server.Tables.TeenPatti;

namespace Ulvanta.Tests.Server;

public class TableRulesTests
{
    /// <summary>
    /// A code is a two-letter suit followed by the rank. The list runs from three of a kind through
    /// suited run, run, flush and pair to high card. Among runs, ace-two-three stands second, below
    /// ace-king-queen and above king-queen-jack.
    /// </summary>
    [Fact]
    public void Three_card_hands_rank_by_kind_then_by_the_deciding_ranks()
    {
        // Strongest first; a "=" joins hands that tie.
        string[] order =
        [
            "RSA BPA RPA", "RS2 BP2 RP2", "RSA RSK RSQ", "RSA RS2 RS3", "RSK RSQ RSJ", "RS4 RS3 RS2", "RSA BPK RPQ", "RSA BP2 RP3",
            "RS4 BP3 RP2", "RSA RSJ RS9", "RSK RSQ RS10", "RSA BPA RP2", "RSK BPK RPA", "RSK BPK RPQ = BLK RPK RSQ", "RSA BPK RP10",
            "RSA BPQ RPJ", "RS5 BP3 RP2",
        ];

        AssertOrder(order, ThreeCardStrength.Of);
    }

    [Fact]
    public void Poker_judges_the_best_five_of_seven_with_the_ace_low_in_a_run()
    {
        // The tie shows that only five cards count: kings and nines with a pair of twos and a 7
        // equal kings and nines with 3, 4 and 7, since the 7 is the fifth card in both.
        string[] order =
        [
            "RS10 RSJ RSQ RSK RSA BP2 RP3", "RSA RS2 RS3 RS4 RS5 BPK BLK", "BP9 RP9 RS9 BL9 RSA BL2 RP3", "BP9 RP9 RS9 BLK RSK BL2 RP3",
            "RS2 RS7 RS9 RSJ RSK BPA RPA", "BP10 RPJ RSQ BLK RSA BL2 RP2", "RSA BP2 RP3 BL4 RS5 BLK RPK", "BP9 RP9 RS9 BL2 RSK BL4 RP7",
            "BPK RPK BL9 RS9 RP2 BL2 RSQ", "BPK RPK BL9 RS9 RP2 BL2 RS7 = BLK RSK BP9 RP9 BL3 RP4 BP7", "BPA RPA BL9 RS7 RP2 BL3 RS5",
            "BPA RPK BL9 RS7 RP2 BL3 RS5",
        ];

        AssertOrder(order, PokerHand.Strength);
        // The hand also holds a pair of kings, but the run from ace to five must win over it.
        Assert.Equal(PokerHand.Kind.Straight, PokerHand.KindOf(PokerHand.Strength(Cards("RSA BP2 RP3 BL4 RS5 BLK RPK"))));
    }

    [Fact]
    public void Blinds_are_posted_raises_are_held_between_the_least_and_everything_and_a_short_stack_wins_only_what_it_matched()
    {
        var (game, seats, paid) = Poker(1_000, 1_000, 300);
        // The second seat has posted 5 and the third 10, so the first seat opens and cannot check.
        Assert.Equal((15m, seats[0]), (game.Pot, game.Turn!.Seat));
        Assert.Throws<Refusal>(() => game.Check(game.Turn));

        // A raise of 1 is lifted to the least allowed, which takes the bet from 10 to 20. The next
        // one, of 99,999, is cut to the stack of 1,000.
        game.Raise(game.Turn, 1);
        Assert.Equal((20m, 20m), (paid[seats[0]], game.CurrentBet));
        game.Raise(game.Turn!, 99_999);
        Assert.Equal((1_000m, true), (paid[seats[1]], game.Of(seats[1].Id).AllIn));
        game.Call(game.Turn!);
        // Calling 1,000 with a stack of 300 puts in the 300 and leaves the player in the hand.
        Assert.Equal((300m, seats[0]), (paid[seats[2]], game.Turn!.Seat));
        game.Call(game.Turn);

        // Nobody can bet any further, so the rest of the board is dealt at once and the hands are
        // compared.
        Assert.True(game.IsOver && game.WentToShowdown);
        Assert.Equal(5, game.Board.Count);
        var shares = game.Shares;
        Assert.Equal(2_300m, shares.Values.Sum());
        // The short stack can win 300 from each of the three players, 900 at most. The other 1,400
        // lies between the first two seats.
        Assert.InRange(shares.GetValueOrDefault(seats[2]), 0, 900);
        // The test does not write down who was dealt what, so it works out the best hand itself
        // and expects the full 900 only when the third seat holds it alone.
        var best = seats.Max(seat => Strength(game, seat));
        if (Strength(game, seats[2]) == best && seats.Count(seat => Strength(game, seat) == best) == 1)
            Assert.Equal(900m, shares[seats[2]]);
    }

    [Fact]
    public void A_betting_round_ends_when_everybody_has_matched_the_bet_and_the_big_blind_may_still_raise()
    {
        var (game, seats, _) = Poker(500, 500, 500);
        game.Call(game.Turn!);
        game.Call(game.Turn!);
        // The bet is matched all round, yet the round stays open until the big blind has had its
        // own move.
        Assert.Equal((0, seats[2], 0m), (game.Round, game.Turn!.Seat, game.ToCall(game.Turn)));
        game.Check(game.Turn);
        // From the flop on, the first to act is the seat after the dealer.
        Assert.Equal((1, 3, seats[1]), (game.Round, game.Board.Count, game.Turn!.Seat));
        for (var round = 1; round <= 3; round++)
        {
            for (var player = 0; player < 3; player++)
                game.Check(game.Turn!);
        }

        Assert.True(game.IsOver && game.WentToShowdown);
        Assert.Equal(30m, game.Shares.Values.Sum());
    }

    /// <summary>
    /// Needs the full board of five to judge seven cards, so it is called only after the showdown.
    /// </summary>
    static long Strength(PokerGame game, TableSeat seat) => PokerHand.Strength([.. game.Of(seat.Id).Hole, .. game.Board]);

    static (PokerGame Game, TableSeat[] Seats, Dictionary<TableSeat, decimal> Paid) Poker(params decimal[] stacks)
    {
        // The seats get null for their first argument, so the game's rules have to work without
        // it.
        var seats = stacks.Select((_, i) => new TableSeat(null!, i + 1, 100 + i, $"P{i}", "")).ToArray();
        var paid = seats.ToDictionary(seat => seat, _ => 0m);
        // The fixed seed deals the same cards on every run, with a small blind of 5 and a big
        // blind of 10.
        var game = new PokerGame(1, [.. seats.Zip(stacks)], 5, new Random(3), (player, amount) => paid[player.Seat] += amount);
        return (game, seats, paid);
    }

    static void AssertOrder<T>(string[] order, Func<IReadOnlyList<Card>, T> strength)
        where T : IComparable<T>
    {
        // Each step becomes a list of strengths, with more than one only where a = joins hands.
        var ranked = order.Select(step => step.Split(" = ").Select(hand => strength(Cards(hand))).ToList()).ToList();
        foreach (var ties in ranked)
            Assert.All(ties, tie => Assert.Equal(ties[0], tie));
        // Comparing neighbours is enough, because the order carries over from one step to the
        // next.
        for (var i = 1; i < ranked.Count; i++)
            Assert.True(ranked[i - 1][0].CompareTo(ranked[i][0]) > 0, $"{order[i - 1]} should beat {order[i]}");
    }

    static Card[] Cards(string codes) => [.. codes.Split(' ').Select(Card.Parse)];
}
