/*
 * Plays whole deals at a two-seat table through the screen and checks what the player sees, what
 * the client sends and how the ledger ends. Deals are stacked on the server before a player sits
 * down, so the winner is known in advance. WinDeal then plays the winning moves, while the losing
 * tests let the turns pass or drop.
 */
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>Deal tables of two seats against the local server's bot, played with the pointer: two deals, entry 80.</summary>
public sealed class DealTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so stacked deals and ledgers do not
    /// carry over.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_won_deals_win_the_table_and_the_points_board_shows_both()
    {
        // A deal moves no money until the table is decided, and the running totals count points.
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        // Stacked a second time because the table is decided over two deals.
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = world.AtDealRummy();

        WinDeal(player);
        player.Sees("Next Round starts in 12!");
        Assert.Equal(["Priya You Winner 0 - 0 pts", "Meera Lost 80 - 80 pts"], RummyGameTests.Rows(player));
        Assert.Equal(["3", "2", "80.00", ""], new[] { "Id", "no_of_players", "boot_value", "tournament_id" }
            .Select(key => (string?)player.LastSent("get-table")[key]));

        WinDeal(player);
        player.Sees("Congratulations!! You won!");
        // The two entries make 160, of which the winner gets 152: a gain of 72 over the entry of
        // 80. The loser's 160 points are 80 from each deal.
        Assert.Equal(["Priya You Winner 0 72.00 0 pts", "Meera Lost 80 -80.00 160 pts"], RummyGameTests.Rows(player));
        // The second deal begins without another start-game from the client.
        Assert.Equal(1, player.Sent("start-game"));
        Assert.Equal(1000 - 80 + 152, player.Ledger);

        player.Tap("Points");
        // The board shows the running total, then the points of the latest deal in brackets.
        player.Sees("0 (0)");
        player.Sees("160 (80)");
    }

    [Fact]
    public void Two_lost_deals_lose_the_table_after_each_automatic_declare_back()
    {
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = world.AtDealRummy();

        // The player makes no move at all; the bot finishes both deals, and the client answers
        // each with a declare-back by itself.
        player.Sees("Next Round starts in", within: 60);
        player.Sees("Better Luck Next Time!! You Lost", within: 90);
        Assert.Equal((2, 920m), (player.Sent("declare-back"), player.Ledger));
    }

    [Fact]
    public void The_points_board_asks_for_a_finished_deal_first()
    {
        var player = world.AtDealRummy();
        player.Tap("Points");
        player.Sees("Please play atleast one round to see the points");
    }

    [Fact]
    public void Two_clients_share_a_table_where_one_wins_a_deal_and_the_other_drops_out_of_the_next()
    {
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        // Joins after the first client, so that the deal stacked for the first player goes to the
        // client that WinDeal plays.
        var first = world.AtDealRummy();
        var second = world.AtDealRummy();

        WinDeal(first);
        second.Sees("Next Round starts in", within: 20);
        Assert.Equal(1, second.Sent("declare-back"));

        // Whoever has the turn in the next deal drops it; the first stays lower on points whatever happens.
        first.Until(() => first.CanSee("Your turn") || second.CanSee("Your turn"), within: 60);
        var mover = first.CanSee("Your turn") ? first : second;
        mover.Tap("Drop");
        mover.Tap("Yes, drop");

        first.Sees("Congratulations!! You won!", within: 30);
        second.Sees("Better Luck Next Time!! You Lost");
        // The winner has 1000 - 80 + 152, and the loser is down by the entry only.
        Assert.Equal((1072m, 920m), (first.Ledger, second.Ledger));
    }

    [Fact]
    public void A_turn_that_runs_out_takes_exactly_the_drawn_card_from_the_hand()
    {
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = world.AtDealRummy();
        player.WaitsForTurn();
        // Taken before the draw and sorted, so the later comparison depends on which cards are
        // held and not on their places.
        var dealt = player.Cards().Order().ToList();
        player.Draws();

        // The draw makes 14 cards; the test plays nothing more and waits for the expired turn to
        // bring the hand back to 13.
        player.Until(() => player.Cards().Count == 13, within: 40);
        Assert.Equal(dealt, player.Cards().Order());
    }

    [Fact]
    public void A_double_tap_discards_the_card_once_and_two_slow_taps_only_raise_and_lower_it()
    {
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = world.AtDealRummy();
        player.WaitsForTurn();
        player.Draws();

        player.Tap("bpk");
        // The pause keeps the two taps from counting as a double tap, so no card may be sent.
        player.Wait(1);
        player.Tap("bpk");
        Assert.Equal(0, player.Sent("drop-card"));

        player.DoubleTap("bpk");
        player.Until(() => player.Cards().Count == 13);
        // The screen names cards in lower case, the message in upper case. One message for the two
        // taps shows that the discard is not repeated.
        Assert.Equal((1, "BPK"), (player.Sent("drop-card"), (string?)player.LastSent("drop-card")["card"]));
        player.HoldsTheServersHand();
    }

    /// <summary>
    /// Works only on a deal stacked with FirstPlayerWins, where bpk is the card to spare: the draw
    /// makes 14, and dragging bpk to the finish desk leaves the 13 to declare. It waits for the
    /// player's turn first, so it can be called again for the next deal.
    /// </summary>
    static void WinDeal(Player player)
    {
        player.WaitsForTurn();
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");
    }
}
