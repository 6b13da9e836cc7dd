/*
 * Plays Teen Patti through the client's scenes against the server inside a World, mostly by
 * tapping what a player sees and then checking screen, store, requests and socket emits. AtTable
 * seats a player at a public table of boot 10, and Friend joins a private one by its code. Own
 * reads a hand from the server, so a test can know it independently of the screen. AllAsWritten
 * holds emits against the keys in Written, and Field reads one value out of an emit. Tests first
 * wait for a text that proves the game has reached the needed state, because seating returns
 * before any cards are dealt.
 */
using System.Text.Json.Nodes;
using Ulvanta.Art;
using Ulvanta.Games.Cards;
using Ulvanta.Harness;
using Ulvanta.Tables;
using Ulvanta.Tables.TeenPatti;

namespace Ulvanta.Tests.Tables;

public sealed class TeenPattiTableTests : IDisposable
{
    const string Status = "/api/game/status";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own world. Own relies on that, as it expects exactly one Teen Patti table in the hall.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The stake can be followed by its numbers: blind 10, doubled to 20 by the 2x move, then 40
    /// once the cards are seen, since a seen player pays twice the blind. The doubled move sends
    /// plus as 1 and the plain chaal sends 0, which gives the expected pair further down.
    /// </summary>
    [Fact]
    public void A_game_against_bots_is_played_blind_doubled_seen_and_packed_with_the_wire_as_written()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        player.Tap("Blind 2x");
        player.Sees("Blind 20", within: 60);
        player.Tap("See");
        player.Sees("Chaal 40", within: 10);
        // The hand is taken from the server and named by the shared rules, so the label on screen
        // is compared with a result the view did not supply.
        var cards = Own(player);
        player.Sees(OwnHand.TeenPatti(cards)!.Value.Category.Label);
        player.Tap("Chaal");
        player.Sees("Chaal", within: 60);
        // The bots may finish the game before the turn comes back, so either outcome ends the
        // wait, and Pack is tapped only if it is offered.
        player.Until(() => player.CanSee("Pack") || player.CanSee("Next game in"), 60);
        if (player.CanSee("Pack")) player.Tap("Pack");

        var sockets = player.Network.Sockets;
        AllAsWritten(sockets.Emitted);
        Assert.Equal(["1", "0"], sockets.EmitsOf("chaal").Select(emit => Field(emit, "plus")));
        Assert.Single(sockets.EmitsOf("see-card"));
        // A Shape joins path, body kind and field names in order, and Single also demands that the
        // table list was asked for exactly once.
        Assert.Equal("/api/game/get_table_master Multipart user_id no_of_players token", player.Network.Http.To("get_table_master").Single().Shape);
        Assert.All(player.Network.Http.To(Status), request => Assert.Equal($"{Status} Multipart user_id table_id game_id token", request.Shape));
        player.Sees("Next game in", within: 200);
        // The wallet is compared only after the game has ended, when no further bet of this game
        // can change it.
        Assert.Equal(player.Ledger, Money.Parse(player.App.Store.Get("wallet")));
    }

    [Fact]
    public void The_players_turn_asks_for_attention_once_and_P_deals_the_running_game_again()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        Assert.Equal(1, player.Platform.AttentionRequests);

        // Cards on their way from the shoe are cards beside the seats' own.
        player.Wait(15);
        // The count is taken after the wait, when the first deal is over. Counted earlier, it
        // would include cards still in flight, and the new deal might not exceed it.
        var settled = player.All<CardView>().Count;
        player.Press(Key.P);
        player.Wait(0.5f);
        Assert.True(player.All<CardView>().Count > settled, "P dealt no card.");
    }

    /// <summary>
    /// Each pushed call_status makes the client fetch the finished game again. The start-game count
    /// must still be 2, one for the first game and one for the next, so a repeated ending must not
    /// start another.
    /// </summary>
    [Fact]
    public void A_game_ends_once_however_many_finished_snapshots_come_and_the_next_game_is_dealt_afresh()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        player.Tap("Pack");
        player.Sees("Next game in", within: 400);
        for (var again = 0; again < 3; again++) player.Network.Sockets.Push("trigger", "call_status");
        player.Wait(5);

        Assert.Equal(2, player.Network.Sockets.EmitsOf("start-game").Count);
        // Six visible cards are two hands of three, the least that a new deal between two players
        // can show.
        player.Until(() => player.All<CardView>().Count(card => card.Visible) >= 6, 60);
        Assert.DoesNotContain(player.Texts(), text => text.StartsWith("Next game in", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_refused_code_counts_and_a_cut_returns_the_player_to_the_same_seat_without_the_overlay()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        // The first push has code 200 but carries 406 in its message text. A client that searched
        // the text for the number would show a second toast, and the exact toast list below would
        // fail.
        player.Network.Sockets.Push("chaal", new { code = 200, message = "Wallet 1406" });
        player.Network.Sockets.Push("chaal", new { code = 406, message = "It is not your turn" });
        player.Wait(3);
        Assert.Equal(TablesScenes.TeenPattiTable, player.SceneName);
        Assert.Equal(["It is not your turn"], player.Toasts);

        // Remembered before the line is cut, to be compared with the last status request after the
        // return. The second get-table emit shows that the client asked for its seat again instead
        // of only resuming its requests.
        var table = player.Network.Http.To(Status)[^1]["table_id"];
        player.Network.Down = true;
        player.Sees("Connection lost");
        player.Wait(3);
        player.Network.Down = false;
        player.SeesNo("Connection lost", within: 15);
        player.Wait(2);
        Assert.Equal(table, player.Network.Http.To(Status)[^1]["table_id"]);
        Assert.Equal(2, player.Network.Sockets.EmitsOf("get-table").Count);
    }

    [Fact]
    public void A_status_other_than_200_is_not_drawn_and_a_403_goes_home()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        // The refused answer has an empty user list, so drawing it would clear the seats and the
        // move buttons. Blind 10 still being visible shows that it was ignored.
        player.Network.Http.Reply("game/status", new { code = 406, message = "Busy", table_users = Array.Empty<object>() });
        player.Wait(3);
        Assert.Equal(TablesScenes.TeenPattiTable, player.SceneName);
        Assert.True(player.CanSee("Blind 10"));

        // The scripted 406 is taken away first, so that the 403 is the answer the next trigger
        // brings.
        player.Network.Http.Unscript("game/status");
        player.Network.Http.Reply("game/status", new { code = 403, message = "You have been TimedOut from the table" });
        player.Network.Sockets.Push("trigger", "call_status");
        player.Reaches("HomePage", within: 10);
        Assert.Contains("You have been TimedOut from the table", player.Toasts);
    }

    /// <summary>
    /// Two status answers are held back and released in reverse. The first request is answered with
    /// 2990 and the second with 2980; 2980 must remain although 2990 arrives last, so the order of
    /// asking decides and not the order of arrival.
    /// </summary>
    [Fact]
    public void Of_two_snapshots_answered_out_of_order_the_wallet_of_the_later_request_is_shown_and_stored()
    {
        var player = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        player.Tap("Create table");
        player.Reaches(TablesScenes.TeenPattiTable);
        player.Until(() => player.Network.Http.To(Status).Count > 0, 20);
        var asked = 0;
        player.Network.Http.Reply(Status, _ => Alone($"{player.Id}", asked++ == 0 ? "2990" : "2980"));
        var older = player.Network.Http.Hold(Status);
        player.Network.Sockets.Push("trigger", "call_status");
        // Waiting for the counter fixes which request gets which wallet before the second one is
        // held and triggered. Without it both could be pending with their order unknown.
        player.Until(() => asked == 1);
        var newer = player.Network.Http.Hold(Status);
        player.Network.Sockets.Push("trigger", "call_status");
        player.Until(() => asked == 2);

        newer();
        player.Wait(1);
        older();
        player.Wait(1);

        var own = player.All<SeatView>().Single(seat => seat.PlayerName == "Asha");
        // The same figure is checked in two forms: the seat shows it with two decimals, while the
        // store keeps the text as the server sent it.
        Assert.Equal(("2980.00", "2980"), (own.Amount, player.App.Store.Get("wallet")));

        // One seated player, with the same wallet in both user lists, so the expected figure does
        // not depend on which list the client reads.
        static object Alone(string id, string wallet) => new
        {
            code = 200,
            message = "",
            game_status = 0,
            table_detail = new { boot_value = "10", pot_limit = "2560", maximum_blind = "320" },
            table_users = new[] { new { user_id = id, name = "Asha", wallet } },
            all_users = new[] { new { user_id = id, name = "Asha", wallet } },
        };
    }

    [Fact]
    public void A_public_table_shows_its_id_and_the_seen_hand_is_named_a_moment_after_the_cards_turn_up()
    {
        var player = AtTable();
        player.Sees("Blind 10", within: 60);
        var table = player.Network.Http.To(Status)[^1]["table_id"];
        Assert.True(player.CanSee($"Table ID: {table}"));

        player.Tap("See");
        // The width of 58 picks out the player's own hand from the other cards on the table, and a
        // code that is not null means the card lies face up.
        player.Until(() => player.All<CardView>().Count(card => card.Visible && card.Code is not null && card.Width == 58) == 3, 10);
        var label = OwnHand.TeenPatti(Own(player))!.Value.Category.Label;
        // Together with the next two checks this sets a window: the label must be absent 1.3
        // seconds after the third card is up and present by 1.7.
        player.Wait(1.3f);
        Assert.False(player.CanSee(label));
        player.Sees(label, within: 0.4f);

        // Snapshots that bring the same cards leave it up.
        for (var again = 0; again < 3; again++)
        {
            player.Network.Sockets.Push("trigger", "call_status");
            player.Wait(0.3f);
            Assert.True(player.CanSee(label));
        }
    }

    /// <summary>
    /// Both cases drop the timer pushes at the end of a game and expect no overlay during the
    /// countdown. They differ in the next game: with true its timer runs for a while and then
    /// stops, with false it never starts.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Silence_after_a_game_is_no_lost_line_but_silence_while_one_runs_is(bool nextGameCounts)
    {
        var owner = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        owner.Tap("Create table");
        owner.Until(() => owner.App.Store.Get("table_id") != "");
        var friend = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        friend.Fill("Table code", owner.App.Store.Get("table_id"));
        friend.Tap("Join");
        friend.Reaches(TablesScenes.TeenPattiTable);
        owner.Until(() => owner.CanSee("Pack") || friend.CanSee("Pack"), 60);
        // Who moves first is not fixed, so the roles are taken from whoever is offered Pack.
        var (mover, other) = owner.CanSee("Pack") ? (owner, friend) : (friend, owner);

        // Like a real server, this one falls silent once the game is over.
        foreach (var player in new[] { owner, friend }) player.Network.Sockets.Rewrite = push => push.Name == "timer" ? null : push.Json;
        mover.Tap("Pack");
        var lost = false;
        // The condition also gathers evidence: every poll looks at both screens, so an overlay
        // that appears and goes again before the countdown ends is still caught.
        other.Until(() =>
        {
            lost |= mover.CanSee("Connection lost") || other.CanSee("Connection lost");
            return other.CanSee("Next game in 1");
        }, 20);
        Assert.False(lost, "The end of a game was taken for a lost line.");
        // One get-table and one start-game each show that neither client rejoined during the
        // silence or asked for the next game too early.
        Assert.All(new[] { owner, friend }, player =>
            Assert.Equal((1, 1), (player.Network.Sockets.EmitsOf("get-table").Count, player.Network.Sockets.EmitsOf("start-game").Count)));

        // The next game runs and counts, and then its count stops; or it never counts at all, as a server frozen at its start.
        if (nextGameCounts)
        {
            other.Network.Sockets.Rewrite = null;
            other.Wait(4);
            other.Network.Sockets.Rewrite = push => push.Name == "timer" ? null : push.Json;
        }

        // The longer limit is for the case without any count, where the wait begins while the
        // countdown still shows 1 and so also spans the start of the next game.
        other.Sees("Connection lost", within: nextGameCounts ? 6 : 12);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void At_the_showdown_each_player_sees_their_own_hand_under_their_own_name_and_no_seat_is_covered(int width, int height)
    {
        // The window size is given when the world is made, so this test uses its own world in
        // place of the shared field.
        using var shaped = new World { WindowSize = new(width, height) };
        var owner = shaped.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        owner.Tap("Create table");
        owner.Until(() => owner.App.Store.Get("table_id") != "");
        var friend = shaped.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        friend.Fill("Table code", owner.App.Store.Get("table_id"));
        friend.Tap("Join");
        friend.Reaches(TablesScenes.TeenPattiTable);
        owner.Until(() => owner.CanSee("Show") || friend.CanSee("Show"), 60);
        (owner.CanSee("Show") ? owner : friend).Tap("Show");

        // The same checks run from both sides with the roles swapped, because each player's panel
        // must put that player's own name first.
        Assert.All(new[] { (owner, friend), (friend, owner) }, pair =>
        {
            var (player, opponent) = pair;
            player.Sees("VS", within: 10);
            var panel = player.All<Ulvanta.Tables.TeenPatti.View.ShowdownPanel>().Single();
            Assert.Equal((player.App.Store.Get("name"), opponent.App.Store.Get("name")), panel.Names);

            // Once the box has grown to its size.
            player.Wait(0.4f);
            var box = panel.Children.Single().WindowBounds();
            var places = player.All<Ulvanta.Tables.TeenPatti.View.PlayerPlace>();
            // The player's own cards are direct children of the table view, while those of the
            // opponents are reached through their PlayerPlace. Both sets are needed to cover every
            // hand.
            var own = player.All<CardView>().Where(card => card.Parent is Ulvanta.Tables.TeenPatti.View.TeenPattiView);
            Assert.All<Node>(
                [.. places.Select(place => place.Seat), .. places.SelectMany(place => place.Cards).Where(card => card.IsShown), .. own],
                piece => Assert.False(box.IntersectsWith(piece.WindowBounds()), $"The showdown {box} covers {piece.GetType().Name} at {piece.WindowBounds()}."));
            Assert.Empty(player.Blemishes());
        });
    }

    /// <summary>Upright, the table is laid out for the tall window, and turning the window mid-game keeps the pot's coins in the pot.</summary>
    [Fact]
    public void An_upright_window_plays_the_table_in_reach_and_a_turn_mid_game_moves_the_pot_with_its_coins()
    {
        using var upright = new World { WindowSize = new(720, 1280) };
        var player = upright.At(TablesScenes.TeenPattiList, wallet: 5000);
        player.Tap("Play 10.00");
        player.Reaches(TablesScenes.TeenPattiTable);
        player.Sees("Blind 10", within: 60);
        player.Tap("See");
        player.Sees("Chaal 20", within: 10);
        player.Wait(2);

        var window = SKRect.Create(720, 1280);
        Assert.Empty(player.Blemishes());
        var moves = player.Find<Ulvanta.Tables.TeenPatti.View.BetControls>().WindowBounds();
        // In a window 1280 high the top of the controls must lie below 1024, which keeps the moves
        // in the lowest fifth.
        Assert.True(moves.Top > window.Height * 0.8f && window.Contains(moves), $"The moves stand at {moves}.");
        Assert.All(["Pack", "Chaal", "Chaal 2x"], name => Assert.True(player.Find<Button>(name).WindowBounds().Height >= 56, name));

        var view = player.Find<Ulvanta.Tables.TeenPatti.View.TeenPattiView>();
        Assert.All(CoinsOff(), off => Assert.InRange(off, 0, 130));
        player.Resize(1280, 720);
        player.Wait(0.2f);
        // Assert.All passes on an empty sequence, so this line makes sure that coins are still
        // there after the turn.
        Assert.NotEmpty(CoinsOff());
        Assert.All(CoinsOff(), off => Assert.InRange(off, 0, 130));
        Assert.Empty(player.Blemishes());

        // Cards can share the layer with the coins and are left out. Each call measures afresh
        // against the current pot, so the same function serves before and after the resize.
        IEnumerable<float> CoinsOff() => view.Coins.Children.Where(coin => coin is not CardView).Select(coin => Vector2.Distance(coin.CenterIn(view), view.Pot));
    }

    [Fact]
    public void Two_clients_meet_at_a_private_table_and_a_bad_code_is_told()
    {
        var owner = world.At(TablesScenes.TeenPattiPrivate, wallet: 2000);
        owner.Fill("Boot", "25");
        // The limit follows the typed boot: 25 times 256 is 6400, the same ratio as 10 to 2560.
        owner.Sees("Pot Limit: 6400");
        owner.Tap("Create table");
        owner.Reaches(TablesScenes.TeenPattiTable);
        // Reaching the scene does not mean that the table is known. The code is read only once the
        // store holds it, or the friend would be given an empty one.
        owner.Until(() => owner.App.Store.Get("table_id") != "");
        var code = owner.App.Store.Get("table_id");
        owner.Sees($"Table ID: {code}", within: 10);

        var friend = world.At(TablesScenes.TeenPattiPrivate, wallet: 2000);
        friend.Fill("Table code", "123");
        friend.Tap("Join");
        friend.Until(() => friend.Toasts.Count > 0);
        friend.Fill("Table code", code);
        friend.Tap("Join");
        friend.Reaches(TablesScenes.TeenPattiTable);
        owner.Sees("Blind 25", within: 30);
        // The whole list is compared, so the good code must add no toast to the one from the bad
        // code.
        Assert.Equal(["No table has this code"], friend.Toasts);
        Assert.True(friend.CanSee(owner.App.Store.Get("name")));
    }

    [Theory]
    [InlineData("Yes", "1")]
    [InlineData("No", "0")]
    public void A_side_show_is_asked_of_the_previous_player_who_answers_it_by_tap(string answer, string type)
    {
        var owner = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        owner.Tap("Create table");
        owner.Until(() => owner.App.Store.Get("table_id") != "");
        var code = owner.App.Store.Get("table_id");
        // The tuple is evaluated from left to right, so first joins before second. With the owner
        // seated at the start, the player before the owner is then second, going round the table.
        var (first, second) = (Friend(code), Friend(code));
        owner.Sees("Blind 1", within: 40);
        owner.Tap("See");
        owner.Tap("Side Show");
        second.Sees("asks for a side show", within: 10);
        second.Tap(answer);
        second.Wait(1);

        var asked = owner.Network.Sockets.EmitsOf("slide-show").Single();
        Assert.Equal(second.App.Store.Get("id"), Field(asked, "prev_user_id"));
        Assert.Equal(type, Field(second.Network.Sockets.EmitsOf("do-slide-show").Single(), "type"));
        // The player who was not asked must send no answer, so the question may not be answered
        // from a third seat.
        Assert.Empty(first.Network.Sockets.EmitsOf("do-slide-show"));
        second.SeesNo("asks for a side show");
        // Here the width of 46 counts cards at other seats. Yes turns up at least the owner's
        // three for the asked player, and No turns up none.
        Assert.Equal(answer == "Yes", second.All<CardView>().Count(card => card.Visible && card.Code is not null && card.Width == 46) >= 3);

        // The asked player, still blind, sees the own hand in the comparison too.
        Assert.Equal(answer == "Yes" ? 3 : 0, second.All<CardView>().Count(card => card.Visible && card.Code is not null && card.Width == 58));
        AllAsWritten([.. owner.Network.Sockets.Emitted, .. second.Network.Sockets.Emitted]);
    }

    [Fact]
    public void A_hand_packed_after_a_side_show_lies_face_down_at_the_showdown()
    {
        var owner = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        owner.Tap("Create table");
        owner.Until(() => owner.App.Store.Get("table_id") != "");
        var code = owner.App.Store.Get("table_id");
        var (first, second) = (Friend(code), Friend(code));
        owner.Sees("Blind 1", within: 40);
        owner.Tap("See");
        owner.Tap("Side Show");
        second.Sees("asks for a side show", within: 10);
        second.Tap("Yes");

        // The weaker of the two compared hands packs, after both players have seen it.
        var game = ((Ulvanta.Server.Tables.TeenPatti.TeenPattiTable)world.Server.TeenPattiHall.Tables.Single()).Game!;
        owner.Until(() => game.Of(owner.Id).Packed || game.Of(second.Id).Packed, 10);
        var (winner, loser) = game.Of(owner.Id).Packed ? (second, owner) : (owner, second);
        // The loser's three faces must first be seen by the winner. Otherwise the count of 0 at
        // the end would also hold for cards that were never turned up.
        winner.Until(() => FacesAt(winner, loser) == 3, 10);

        // With the loser packed, these two are the only ones left, and one of them can ask for the
        // show when the turn arrives.
        Player[] left = [winner, first];
        winner.Until(() => left.Any(ToShow), 25);
        left.Single(ToShow).Tap("Show");
        winner.Until(() => winner.CanSee("win"), 15);
        Assert.Equal(0, FacesAt(winner, loser));
        // All three cards are still on the table, only without a face, so a hand that was simply
        // removed would fail.
        Assert.Equal(3, PlaceOf(winner, loser).Cards.Count(card => card.Visible));

        // Server and screen must agree: a Show button on its own is not enough unless the server
        // also gives that player the turn.
        bool ToShow(Player player) => game.Turn?.Id == player.Id && player.CanSee("Show");

        static Ulvanta.Tables.TeenPatti.View.PlayerPlace PlaceOf(Player viewer, Player seated) =>
            viewer.All<Ulvanta.Tables.TeenPatti.View.PlayerPlace>().Single(place => place.Seat.PlayerName == seated.App.Store.Get("name"));

        // A visible card without a code is a back, so only cards that are both visible and coded
        // count as faces.
        static int FacesAt(Player viewer, Player seated) => PlaceOf(viewer, seated).Cards.Count(card => card.Visible && card.Code is not null);
    }

    /// <summary>
    /// The boundary is tried just above the wallet: 301 against 300 gives the toast and no request.
    /// After that 40 passes, and the Single at the end confirms that only this second try was sent.
    /// </summary>
    [Fact]
    public void A_custom_boot_above_the_wallet_sends_nothing_and_one_within_it_opens_a_table_at_that_boot()
    {
        var player = world.At(TablesScenes.TeenPattiCustom, wallet: 300);
        player.Fill("Or type a boot", "301");
        player.Tap("Play custom");
        player.Wait(1);
        Assert.Equal(["You cannot enter an amount greater than your wallet"], player.Toasts);
        Assert.Empty(player.Network.Http.To("/api/game/get_customise_table"));

        player.Fill("Or type a boot", "40");
        player.Tap("Play custom");
        player.Reaches(TablesScenes.TeenPattiTable);
        player.Sees("Blind 40", within: 60);
        player.Find<Ulvanta.Tables.TeenPatti.View.Fact>("1. Boot Value - 40.00");
        Assert.Equal("user_id token boot_value", string.Join(' ', player.Network.Http.To("/api/game/get_customise_table").Single().Fields.Keys));
    }

    [Fact]
    public void A_watched_table_shows_the_seats_their_wallets_and_the_turn_as_the_game_moves()
    {
        var player = AtTable();
        var watcher = world.At(wallet: 2000);
        // The boot is stored before the scene opens and equals that of the player's table, so that
        // the watcher is shown the game in progress there.
        watcher.App.Store.Set("Gettpboot", "10.00");
        watcher.Open(TablesScenes.TeenPattiObserver);
        player.Sees("Blind 10", within: 60);
        watcher.Wait(1);

        var seats = watcher.All<SeatView>().Where(seat => !seat.IsEmpty).ToList();
        var playing = seats.Single(seat => seat.PlayerName == player.App.Store.Get("name"));
        Assert.Equal((Money.Format(player.Ledger), true), (playing.Amount, playing.HasTurn));
        Assert.Empty(watcher.Network.Sockets.EmitsOf("start-game"));
        Assert.Single(seats, seat => seat.HasTurn);

        watcher.Tap("Back");
        watcher.Reaches("HomePage", within: 5);
        // This is the watcher's entire traffic, in order. Any bet, card request or second
        // get-table from a watcher would break the equality.
        Assert.Equal(["get-table", "leave-table"], watcher.Network.Sockets.Emitted.Select(emit => emit.Name));
        AllAsWritten(watcher.Network.Sockets.Emitted);
    }

    /// <summary>
    /// The search runs backwards from ME and skips packed players. With 0 0 0 it stops at C; with 0
    /// 1 1 it passes C and B and finds A; with all three packed it reaches D if present, and
    /// otherwise gives null.
    /// </summary>
    [Theory]
    [InlineData("0 0 0", false, "C")]
    [InlineData("0 1 1", false, "A")]
    [InlineData("1 1 1", true, "D")]
    [InlineData("1 1 1", false, null)]
    public void A_side_show_goes_to_the_nearest_earlier_player_still_in(string packed, bool withFirst, string? asked)
    {
        string[] ids = ["A", "B", "C", "ME"];
        var flags = packed.Split(' ');
        var users = ids.Select((id, i) => new TPGameUser { user_id = id, packed = i < 3 ? flags[i] : "0" }).ToList();
        // D is left without a packed value, so the third case also shows that a missing flag
        // counts as still in.
        if (withFirst) users.Insert(0, new TPGameUser { user_id = "D" });

        Assert.Equal(asked, TeenPattiRules.SideShowTarget(users, "ME"));
    }

    /// <summary>
    /// Joins a private table by its code and returns once the scene is reached. The order of calls
    /// is the order of joining, which the side show tests depend on.
    /// </summary>
    Player Friend(string table)
    {
        var friend = world.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        friend.Fill("Table code", table);
        friend.Tap("Join");
        friend.Reaches(TablesScenes.TeenPattiTable);
        return friend;
    }

    /// <summary>
    /// Taps the public table of boot 10 and returns on arrival, possibly before a game runs.
    /// Callers wait for Blind 10 before they act.
    /// </summary>
    Player AtTable()
    {
        var player = world.At(TablesScenes.TeenPattiList, wallet: 5000);
        player.Tap("Play 10.00");
        player.Reaches(TablesScenes.TeenPattiTable);
        return player;
    }

    /// <summary>
    /// Needs a running game at the only table. The codes come from the server's hand and are
    /// therefore known even while the client shows backs.
    /// </summary>
    IReadOnlyList<string> Own(Player player)
    {
        var table = (Ulvanta.Server.Tables.TeenPatti.TeenPattiTable)world.Server.TeenPattiHall.Tables.Single();
        return [.. table.Game!.Of(player.Id).Cards.Select(card => card.Code)];
    }

    /// <summary>Every emit is a string that holds its record's JSON, with the keys in the record's order.</summary>
    static void AllAsWritten(IEnumerable<SocketEvent> emits) => Assert.All(emits, emit =>
        Assert.Equal(Written[emit.Name], string.Join(' ', emit.Text().Select(member => member.Key))));

    /// <summary>
    /// Expected keys by event name, kept apart from the records so that a renamed or reordered
    /// member shows up. An emit whose name is missing here throws in the lookup and fails the test
    /// as well.
    /// </summary>
    static readonly Dictionary<string, string> Written = new()
    {
        ["get-table"] = "user_id token boot_value",
        ["start-game"] = "user_id token",
        ["see-card"] = "user_id token",
        ["show-game"] = "user_id token",
        ["chaal"] = "user_id plus bot token",
        ["pack-game"] = "user_id token timeout",
        ["slide-show"] = "user_id prev_user_id token",
        ["do-slide-show"] = "user_id token slide_id type",
        ["leave-table"] = "Id user_id token no_of_players tournament_id boot_value",
    };

    /// <summary>
    /// GetValue throws when the value is not text, so a number sent in place of a string fails here
    /// too.
    /// </summary>
    static string Field(SocketEvent emit, string key) => emit.Text()[key]!.GetValue<string>();
}
