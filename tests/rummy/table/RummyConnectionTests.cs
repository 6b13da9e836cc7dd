/*
 * Plays rummy on the table screen while the network misbehaves, and checks that the client ends up
 * where the server is. The World holds the local server, and faults are injected through
 * player.Network and Garble: a dead line, latency, lost or unreadable replies, scripted answers,
 * and pushed or rewritten socket messages. A fault has to be set before the move that should meet
 * it. The tests then step the game on and read the screen, while the ledger and the counts of sent
 * messages show that recovery neither loses a move nor makes it twice.
 */
using Ulvanta.Rummy.View;
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>The table on a network that cuts, loses, delays and garbles.</summary>
public sealed class RummyConnectionTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_cut_in_the_middle_of_a_turn_ends_in_the_same_seat_with_the_servers_hand()
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.WaitsForTurn();
        player.Drags("rpk", "rsk");
        var grouped = player.Groups();
        // A null reply is a lost one: the server deals the card and counts 14, while the hand on
        // screen still has 13. It must be set before the tap that draws.
        player.Garble("get-card", null);
        player.Tap(ClosedPile);
        player.Wait(0.2f);
        player.Network.Down = true;
        player.Sees("Disconnected");
        player.Wait(4);
        player.Network.Down = false;

        player.Sees("Now discard");
        // The player's own grouping survives the reconnect, and the card drawn unseen joins as a
        // group of its own.
        Assert.Equal(grouped + " | bla", player.Groups());
        Assert.Single(player.Network.Http.To(Wire.Status).Select(request => request["table_id"]).Distinct());
        player.Drags("rp7", OpenPile);
        player.Until(() => player.Cards().Count == 13);
        player.HoldsTheServersHand();
        // The running game holds 80 of the starting 1000. A second charge on coming back would
        // show here.
        Assert.Equal(920, player.Ledger);
    }

    [Fact]
    public void A_server_that_stops_counting_between_games_is_not_taken_for_lost_but_one_that_stops_within_a_game_is()
    {
        var player = world.AtRummy(StackedDeal.FirstPlayerWins);
        world.Server.StackRummyDeal(Wire.SlowGame);
        player.WaitsForTurn();
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");
        player.Sees("You won!");

        // From the results to the next deal the per-second count falls silent, as a platform's may between games.
        var counting = true;
        // Returning null drops the message. The lambda reads counting as each message arrives, so
        // flipping the variable starts and ends the silence without setting Rewrite again.
        player.Network.Sockets.Rewrite = heard => heard.Name == "rummy_timer" && !counting ? null : heard.Json;
        counting = false;
        var seen = new List<string>();
        // Steps frame by frame instead of waiting for one text, so that even a brief "Connection
        // lost" is caught. The count returns at frame 720, and the loop gives up at 3600.
        for (var frames = 0; !player.CanSee("Your turn"); frames++)
        {
            Assert.True(frames < 60 * 60, "the next game was never dealt");
            if (player.CanSee("Connection lost")) seen.Add("Connection lost");
            if (frames == 60 * 12) counting = true;
            player.Step();
        }

        Assert.Empty(seen);
        Assert.Equal((1, 1, 1), (player.Network.Sockets.Attempts.Count, player.Sent("get-table"), player.Sent("start-game")));

        // In a running game the same silence is a frozen server, and is told as one.
        counting = false;
        player.Sees("Connection lost", within: 5);

        // Every move went out as the one JSON object that the rummy tables' servers read.
        Assert.All(player.Network.Sockets.Emitted, emit => emit.Object());
    }

    [Fact]
    public void A_declaration_survives_the_loss_of_its_discards_reply()
    {
        var player = world.AtRummy(StackedDeal.FirstPlayerWins);
        player.WaitsForTurn();
        player.Draws();
        player.Drags("bpk", FinishDesk);
        // The finishing card goes out as drop-card and the hand as declare, so losing this reply
        // strikes between the two.
        player.Garble("drop-card", null);
        player.Tap("Declare");
        player.Sees("You won!", within: 15);
    }

    [Fact]
    public void A_game_that_ended_while_the_line_was_down_gives_way_to_the_next()
    {
        var player = world.AtRummy(StackedDeal.SecondPlayerWins);
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        player.Sees("Invalid", within: 20);
        player.Network.Down = true;
        player.Wait(40);
        player.Network.Down = false;

        player.Sees("Lost");
        player.WaitsForTurn();
        player.HoldsTheServersHand();
        // These cards open the hand of FirstPlayerWins, which proves that the second deal is on
        // screen and not the lost game's hand.
        Assert.StartsWith("rp2 rp3", player.Groups());
    }

    [Fact]
    public void A_game_that_gives_way_to_the_next_unseen_is_dealt_once_and_its_cards_asked_for_once()
    {
        var player = world.AtRummy();
        player.Wait(1);
        var game = "41";
        // The reply is built anew for each request from the captured variable, so setting game to
        // 42 changes the next snapshot.
        player.Network.Http.Reply(Wire.Status, _ => Running(game));
        player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(2);
        var first = player.Sent("my-card");

        game = "42";
        player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(2);
        player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(2);
        // Two triggers follow the change to game 42, yet one more my-card goes out: the cards are
        // asked for when the game id changes, not at every snapshot.
        Assert.Equal(first + 1, player.Sent("my-card"));

        object Running(string id) => new
        {
            code = 200,
            game_status = 1,
            active_game_id = id,
            chaal = "99",
            table_users = new[]
            {
                new { user_id = "99", seat_position = "1", name = "Ravi", wallet = "500" },
                new { user_id = $"{player.Id}", seat_position = "2", name = "Me", wallet = "1000" },
            },
            game_users = new[] { new { user_id = "99", packed = "0" }, new { user_id = $"{player.Id}", packed = "0" } },
        };
    }

    [Fact]
    public void A_refused_draw_is_toasted_and_a_refresh_does_not_double_the_hand()
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.WaitsForTurn();
        // A refusal that still carries a card. BPA must stay out of the hand, and the refresh must
        // replace the 13 cards instead of adding 13 more.
        player.Network.Sockets.Push("get-card", new { code = 406, message = "Not now", card = new[] { new { cards = "BPA" } } });
        player.Tap("Refresh cards");
        player.Wait(1);
        Assert.Equal(["Not now"], player.Toasts);
        Assert.Equal((Wire.Dealt, 13), (player.Groups(), player.All<HandCard>().Count));
    }

    [Theory]
    [InlineData("get-table")]
    [InlineData("my-card")]
    public void An_unreadable_reply_is_asked_for_again(string name)
    {
        var player = world.AtRummy(Wire.SlowGame);
        // The garbled text is valid JSON, but a string where an object is expected.
        player.Garble(name, "\"<html>\"");
        player.WaitsForTurn(within: 30);
        Assert.Equal(Wire.Dealt, player.Groups());
    }

    [Fact]
    public void An_error_reply_ejects_nobody_and_the_snapshot_is_fetched_again()
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.Wait(8);
        player.Network.Http.Reply(Wire.Status, new { code = 500, message = "Oops" });
        player.Wait(4);
        player.Network.Http.Unscript(Wire.Status);
        player.WaitsForTurn(within: 10);
    }

    [Fact]
    public void An_older_snapshot_never_overwrites_a_newer_one_and_a_bad_wallet_is_shown_as_it_came()
    {
        var player = world.AtRummy();
        player.Wait(1);
        // The first snapshot is asked for at a latency of 1 and the second at 0.02, so the newer
        // answer can overtake the older.
        player.Network.Latency = 1;
        player.Network.Http.Reply(Wire.Status, _ => Seated("Earlier", "5"));
        player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(2.1f);
        player.Network.Latency = 0.02f;
        player.Network.Http.Reply(Wire.Status, _ => Seated("Later", "n/a"));
        // Lets through just the trigger carrying 7, so that no other trigger starts a fetch and
        // blurs which snapshot is the newer.
        player.Network.Sockets.Rewrite = heard => heard.Name == "trigger" && heard.Json != "\"7\"" ? null : heard.Json;
        player.Network.Sockets.Push("trigger", "7");

        player.Sees("Later");
        // Keeps looking for 120 frames after the newer name is up, which leaves the slow reply
        // time to land.
        for (var frame = 0; frame < 120; frame++)
        {
            player.Step();
            Assert.False(player.CanSee("Earlier"));
        }

        // The player's seat is listed first although its seat_position is 2.
        Assert.Equal(["n/a", "12.3k"], player.Find<SeatsView>().All.Where(seat => seat.Visible).Select(seat => seat.Amount));
        // A wallet that can't be read as a number leaves the stored balance at 1000.
        Assert.Equal(1000, Configuration.Balance);

        object Seated(string name, string wallet) => new
        {
            code = 200,
            table_users = new[]
            {
                new { user_id = "99", seat_position = "1", name, wallet = "12340" },
                new { user_id = $"{player.Id}", seat_position = "2", name = "Me", wallet },
            },
        };
    }

    [Theory]
    [InlineData("{\"code\":200}")]
    [InlineData("\"<html>\"")]
    [InlineData(null)]
    public void Leaving_a_game_asks_first_and_gets_home_whatever_the_reply(string? reply)
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.WaitsForTurn();
        player.Garble("leave-table", reply);
        player.Press(Key.Escape);
        player.Tap("Leave");

        player.Reaches("HomePage", within: 3);
        // One message goes out even if its reply is lost, and leaving costs 20 of the 1000, the
        // same as folding on the first turn.
        Assert.Equal((1, 980), (player.Sent("leave-table"), player.Ledger));
        Assert.DoesNotContain("/rummy", player.Network.Sockets.OpenNamespaces);
    }

    [Fact]
    public void A_refused_table_says_why_and_goes_home()
    {
        var player = world.AtRummy(boot: "2000.00");
        player.Reaches("HomePage", within: 3);
        Assert.Contains("You need 2000.00 to sit at this table", player.Toasts);
    }
}
