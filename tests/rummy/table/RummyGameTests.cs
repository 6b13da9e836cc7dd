/*
 * Plays full games through the table screen against the local server, from the deal to the results
 * board, the lobby or the next game. StackRummyDeal queues the deals that follow, so who wins and
 * which cards are drawn is known beforehand and the money can be checked to the unit. Moves are
 * made by taps and drags, then compared with three things: what the screen says, which messages
 * were sent, and the server's ledger. With a boot other than zero a full loss costs 80 points and
 * the winner receives 95 percent of it.
 */
using Ulvanta.Rummy;
using Ulvanta.Rummy.View;
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>Whole games against the local server, played with the pointer.</summary>
public sealed class RummyGameTests : IDisposable
{
    /// <summary>
    /// Players opened from the same World meet on the same server, which the private table test
    /// relies on. xUnit makes a new instance, and so a new World, for each test.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_won_game_pays_and_the_winner_gets_a_timer_on_opening_the_next()
    {
        var player = world.AtRummy(StackedDeal.FirstPlayerWins);
        world.Server.StackRummyDeal(Wire.SlowGame);
        player.WaitsForTurn();
        player.Draws();
        player.Sees("Your hand is complete");
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");

        player.Sees("You won!");
        Assert.Equal("BPK", (string?)player.LastSent("drop-card")["card"]);
        Assert.StartsWith("""[{"card_group":"5","cards":["RP2","RP3","RP4","RP5"]},""", (string?)player.LastSent("declare")["json"]);
        // The loser's 80 less 5 percent is 76, paid on top of the starting 1000. The stored wallet
        // must agree with the ledger.
        Assert.Equal((1076m, "1076.00"), (player.Ledger, Configuration.GetWallet()));
        Assert.Equal(0, player.Sent("declare-back"));

        player.Sees("New game starts in 1!");
        player.WaitsForTurn();
        Assert.Equal((Wire.Dealt, 1, 2), (player.Groups(), player.Sent("start-game"), player.Sent("my-card")));
        // Drawing is itself the check: a draw isn't sent when the turn's timer has too few seconds
        // left, so a winner without a running timer would be stuck here.
        player.Draws();
    }

    [Fact]
    public void A_lost_game_is_declared_back_once_as_it_was_regrouped()
    {
        // As dealt, the king spoils the run RP7 RP8 RP9. Once it is moved out, the run is free and
        // the rest counts 10 + 2 + 4 + 10 + 3 + 6 + 10 + 2 + 4 + 6 = 57. No jack is held that
        // could match the wild BLJ.
        var hand = "RP7 RP8 RP9 RPK BL2 BL4 BL10 RS3 RS6 RSK BP2 BP4 BP6";
        var player = world.AtRummy(StackedDeal.SecondPlayerWins with { Hands = [hand, StackedDeal.WinningHand], Wild = "BLJ" });
        player.Sees("has declared", within: 40);
        player.DragsToNewGroup("rpk");
        // A fresh snapshot during the regrouping time must not send the hand early, or the server
        // would score it before the player is done.
        player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(3);
        Assert.Equal(0, player.Sent("declare-back"));

        player.Sees("Lost");
        player.Wait(4);
        Assert.Equal(1, player.Sent("declare-back"));

        // The run of three is free only because the king was taken out of it.
        Assert.Equal(1000 - 57, player.Ledger);
    }

    [Fact]
    public void Each_results_board_names_the_winner_of_its_game_and_its_totals_run_on_from_the_game_before()
    {
        var player = world.AtRummy(StackedDeal.FirstPlayerWins);
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        player.WaitsForTurn();
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");
        player.Sees("You won!");
        Assert.Equal(["Priya You Winner 0 76.00 0 pts", "Meera Lost 80 -80.00 80 pts"], Rows(player));

        player.Sees("has declared", within: 40);
        player.Sees("Meera wins", within: 20);
        // The last column adds up over the games: Priya has 0 + 80, Meera 80 + 0, so the winner of
        // this game also stands at 80.
        Assert.Equal(["Priya You Lost 80 -80.00 80 pts", "Meera Winner 0 76.00 80 pts"], Rows(player));
        Assert.Equal(1000 + 76 - 80, player.Ledger);
    }

    /// <summary>Each row of the results board as it reads: name, badge, score, win and the running total.</summary>
    internal static List<string> Rows(Player player) =>
        [.. player.Find<ResultsBoard>().Subtree().OfType<Row>().Where(row => row.IsShown && row.Subtree().OfType<AvatarView>().Any() && row.Subtree().OfType<CardView>().Any())
            .Select(row => string.Join(' ', row.Subtree().OfType<Label>().Where(label => label.IsShown && label.Text != "").Select(label => label.Text)))];

    [Fact]
    public void Folding_asks_first_and_costs_the_first_drop()
    {
        var player = world.AtRummy(Wire.SlowGame, seats: 6);
        player.WaitsForTurn();
        player.Tap("Drop");
        player.Tap("Keep playing");
        Assert.Equal(0, player.Sent("pack-game"));

        player.Tap("Drop");
        player.Tap("Yes, drop");
        player.Sees("You have dropped");
        // Index 0 is the player's own seat.
        Assert.Equal("Dropped", player.Find<SeatsView>().All[0].Status);
        Assert.Equal(980, player.Ledger);
        // After folding, the hand no longer takes taps.
        Assert.False(player.CanTap("rp7"));
    }

    [Theory]
    [InlineData("in the hand")]
    [InlineData("being dragged")]
    [InlineData("on the finish desk")]
    [InlineData("beside another on the finish desk")]
    public void A_timed_out_turn_loses_exactly_the_drawn_card(string where)
    {
        // RP6 is the drawn card and fits between the red cards already held, so wherever it has
        // been moved the client must still know it as the one to give up.
        var player = world.AtRummy(StackedDeal.FirstPlayerWins with { Draws = "RP6" });
        player.WaitsForTurn();
        player.Draws();
        if (where == "being dragged") player.Drags("rp6", "bl7", release: false);
        if (where == "on the finish desk") player.Drags("rp6", FinishDesk);
        if (where == "beside another on the finish desk")
        {
            player.Drags("rp6", "rp5");
            // Here the desk holds rp2, an older card. It has to return to the hand while rp6
            // leaves from its group.
            player.Drags("rp2", FinishDesk);
        }

        player.Until(() => !player.Find<SeatsView>().All[0].HasTurn, within: 31);
        player.Wait(1);
        Assert.DoesNotContain("rp6", player.Cards());
        // No drop-card is sent: the server discards by itself when time runs out, and the client
        // just follows.
        Assert.Equal((13, 0), (player.All<HandCard>().Count, player.Sent("drop-card")));
        Assert.Equal("RP6", player.Find<CardView>("Open card").Code);
        player.HoldsTheServersHand();
    }

    [Fact]
    public void Missing_three_turns_ends_in_the_lobby()
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.Reaches("HomePage", within: 140);
        Assert.Contains("You have been TimedOut from the table", player.Toasts);
        Assert.DoesNotContain("/rummy", player.Network.Sockets.OpenNamespaces);
    }

    [Fact]
    public void Two_friends_play_at_a_private_table()
    {
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins with { Draws = "BLA BPK", FirstTurn = 0 });
        var host = world.At(RummyScenes.PointsList, wallet: 500);
        Configuration.Store.Set("Getpointplayer", "2");
        var code = host.CreatesPrivateTable("160");
        Assert.Equal(6, host.Find<SeatsView>().All.Count(seat => seat.Visible));
        var friend = world.At(RummyScenes.PointsList, wallet: 500);
        friend.JoinsPrivateTable(code);
        friend.Tap("Invite");
        Assert.Equal($"Check out this awesome app! {code}\nPlease download the game Via: {World.Host}/", friend.Platform.Clipboard);

        host.WaitsForTurn();
        host.Draws();
        host.Drags("rpk", OpenPile);
        friend.WaitsForTurn();
        // The friend's dealt hand already wins, so the card taken from the open pile can go
        // straight to the finish desk.
        friend.Draws(OpenPile);
        friend.Drags("rpk", FinishDesk);
        friend.Tap("Declare");
        host.Tap("Declare back");

        friend.Sees("You won!");
        host.Sees("Lost");
        // The stake is 160: the host falls from 500 to 340, and the friend gains 95 percent of it,
        // 152.
        Assert.Equal((340, 652), (host.Ledger, friend.Ledger));
    }

    [Fact]
    public void A_pool_adds_up_points_until_the_player_is_out()
    {
        // Two losses in a row are needed. The first leaves the player in at 80 points, the second
        // puts them out.
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = world.At(wallet: 100);
        Configuration.Store.Set("Getpoolboot", "25.00");
        Configuration.Store.Set("Getpoolplayer", "2");
        Configuration.Store.Set("Getpooltableid", "1");
        player.Open(RummyScenes.PoolTable).Sees("Pool Rummy");

        player.Sees("80 pts", within: 40);
        player.Reaches("HomePage", within: 60);
        Assert.Contains("You are out of the pool", player.Toasts);
        // The boot of 25 is paid once for the pool, not once for each game in it.
        Assert.Equal(75, player.Ledger);
    }

    [Fact]
    public void Turn_after_turn_from_either_pile_the_hand_stays_the_servers()
    {
        var player = world.AtRummy(Wire.SlowGame, boot: "00");
        // The fixed seed makes the picks the same on every run.
        var chance = new Random(3);
        for (var turn = 0; turn < 5; turn++)
        {
            player.WaitsForTurn();
            // The first three turns prefer the open pile if the screen offers it, and the last two
            // draw from the closed one.
            player.Draws(turn < 3 && player.CanSee("or the Open pile") ? OpenPile : ClosedPile);
            var card = player.Cards()[chance.Next(14)];
            // Even turns discard by drag and odd ones by button. Both ways must send the same
            // drop-card.
            if (turn % 2 == 0)
            {
                player.Drags(card, OpenPile);
            }
            else
            {
                player.Tap(card);
                player.Tap("Discard");
            }

            player.Until(() => player.Cards().Count == 13);
            player.HoldsTheServersHand();
        }

        Assert.Equal((5, 1000), (player.Sent("drop-card"), player.Ledger));
    }
}
