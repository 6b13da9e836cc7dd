/*
 * Plays the poker table through its screen and checks what the player sees against what goes over
 * the wire. Some tests play against the world's own server, others script the seat and the
 * snapshots with PokerScript, so that a moment such as a showdown can be set up exactly. The
 * theories near the end call PokerRules directly, without a world's table. Keys, Field and Amount
 * read the emitted events, and they are strict about the order of keys and about values being
 * text.
 */
using System.Text.Json.Nodes;
using Ulvanta.Art;
using Ulvanta.Harness;
using Ulvanta.Tables;
using Ulvanta.Tables.Poker;
using Ulvanta.Tables.Poker.View;

namespace Ulvanta.Tests.Tables;

public sealed class PokerTableTests : IDisposable
{
    const string Status = "/api/poker/status";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_game_in_a_room_is_counted_in_played_with_the_panels_the_server_allows_and_its_raise_sends_what_it_says()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        player.Tap("Play Coral Bay");
        player.Sees("Game starts in", within: 20);
        player.Sees("Total Bet", within: 30);
        var raised = false;
        // Takes at most eight turns and stops early once the next countdown shows that the game is
        // over. The player checks when that is free, raises at the first call, and calls after
        // that.
        for (var turn = 0; turn < 8 && !player.CanSee("Game starts in"); turn++)
        {
            player.Until(() => player.CanSee("CHECK") || player.CanSee("CALL ") || player.CanSee("Game starts in"), 120);
            if (player.CanSee("CHECK")) player.Tap("Check");
            else if (player.CanSee("CALL ") && !raised)
            {
                // The label is read before the tap, while the panel that shows the amount is still
                // up.
                var label = player.Texts().First(text => text.StartsWith("RAISE ", StringComparison.Ordinal));
                player.Tap("Raise");
                raised = true;
                Assert.Equal(label["RAISE ".Length..], Amount(player.Network.Sockets.EmitsOf("chaal")[^1]));
            }
            else if (player.CanSee("CALL ")) player.Tap("Call");
        }

        var chaals = player.Network.Sockets.EmitsOf("chaal");
        Assert.NotEmpty(chaals);
        // The keys are compared as one string, so a changed order fails as well as a missing or an
        // added key.
        Assert.All(chaals, emit => Assert.Equal("user_id plus token rule value game_id chaal_type amount raise", Keys(emit)));
        Assert.Equal(["user_id token blind_1"], player.Network.Sockets.EmitsOf("table-users").Select(Keys).Distinct());
        Assert.Equal("user_id token blind_1 table_id", Keys(player.Network.Sockets.EmitsOf("start-game")[0]));
        Assert.All(player.Network.Http.To(Status), request => Assert.Equal($"{Status} Multipart user_id poker_table_id game_id token", request.Shape));
        // Waiting for the next countdown lets the game be settled first; only then can the stored
        // wallet be held against the ledger.
        player.Sees("Game starts in", within: 200);
        Assert.Equal(player.Ledger, Money.Parse(player.App.Store.Get("wallet")));
    }

    [Fact]
    public void A_slider_raise_sends_the_amount_it_shows_a_fold_packs_and_a_turn_let_run_out_folds_too()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        player.Tap("Play Coral Bay");
        player.Until(() => player.CanSee("CALL ") || player.CanSee("CHECK"), 120);
        // The check and call panels have a slider amount each, so the one in sight is the one
        // whose raise is tapped.
        var shown = player.All<Label>().First(label => label.Name == "Slider amount" && Eyes.IsInSight(label)).Text;
        player.Tap("Slider raise");
        var raise = player.Network.Sockets.EmitsOf("chaal")[^1];
        // The label is formatted for display and the emit carries a plain number, so the text is
        // parsed and written plainly before the two are compared.
        Assert.Equal(("3", Money.Plain(Money.Parse(shown))), (Field(raise, "chaal_type"), Amount(raise)));

        player.Until(() => player.CanSee("CALL ") || player.CanSee("CHECK") || player.CanSee(" win"), 120);
        // The others may have ended the game already, and then there is nothing to fold.
        if (player.CanSee("Fold"))
        {
            player.Tap("Fold");
            Assert.Single(player.Network.Sockets.EmitsOf("pack-game"));
        }

        // The next game: the player lets the clock run.
        player.Sees("Game starts in", within: 200);
        player.Until(() => player.CanSee("CALL ") || player.CanSee("CHECK"), 200);
        var chaals = player.Network.Sockets.EmitsOf("chaal").Count;
        // Longer than a turn lasts. The client must send no move in that time, and the server's
        // log must show the player's turn as timed out.
        player.Wait(31);
        var table = (Ulvanta.Server.Tables.Poker.PokerTable)world.Server.PokerHall.Tables.Single();
        Assert.Equal(chaals, player.Network.Sockets.EmitsOf("chaal").Count);
        Assert.Contains(table.Game!.Log, move => move.PlayerId == player.Id && move.TimedOut);
    }

    [Fact]
    public void A_first_snapshot_with_the_whole_board_draws_every_middle_card()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var me = player.App.Store.Get("id");
        // Only the status answers are replaced here: the world's server still gives the seat, and
        // the table draws this snapshot as the first it gets.
        player.Network.Http.Reply("poker/status", new
        {
            table_users = new[] { Seat("1", me, "Me"), Seat("2", "900001", "Aarav") },
            active_game_id = 7,
            game_status = 1,
            table_amount = 0,
            game_users = new[] { new { user_id = me, total_amount = "10.00" }, new { user_id = "900001", total_amount = "10.00" } },
            chaal = "900001",
            middle_card = "RSA RSK RSQ RSJ RS10".Split(' ').Select(card => new { card, round = "1" }),
            game_amount = "20.00",
            cards = new[] { new { card1 = "BP2", card2 = "BL7" } },
            check = 1,
            message = "Success",
            code = 200,
        });
        player.Tap("Play Coral Bay");
        player.Sees("Total Bet: 20.00", within: 20);
        player.Wait(1);

        // The width of 70 tells the middle cards from those at the seats and in the player's hand.
        Assert.Equal(["rsa", "rsk", "rsq", "rsj", "rs10"], player.All<CardView>().Where(card => card.Visible && card.Width == 70).Select(card => card.Code));
        // The five middle cards make the hand by themselves, ace to ten in one suit, whatever the
        // player holds.
        Assert.True(player.CanSee("STRAIGHT FLUSH"));

        static object Seat(string id, string user_id, string name) => new { id, user_id, name, wallet = "100.00", seat_position = int.Parse(id), role = 0 };
    }

    /// <summary>
    /// In the first row the other player's ace and king complete the queen, jack and ten on the
    /// board, and the codes come with the middle cards first. After a fold no hand is shown down,
    /// so nothing is named and no card is lifted.
    /// </summary>
    [Theory]
    [InlineData(false, "STRAIGHT", "rpq rpj rp10 rsa rsk")]
    [InlineData(true, "", "")]
    public void The_winners_moment_names_the_winner_the_pot_and_a_shown_down_hand_and_lifts_its_five(bool folded, string hand, string five)
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        table.ToRunningGame();
        table.Now = table.Finished(folded);
        // The trigger's text is the id of the game that the snapshot reports as closed, 7.
        table.Trigger("7");
        player.Sees("Aarav wins 20.00", within: 3);
        player.Wait(0.5f);

        // With no hand expected, the check turns round: the name that the same cards would have
        // earned must be absent.
        Assert.Equal(hand != "", player.CanSee(hand == "" ? "STRAIGHT" : hand));
        Assert.Equal(five, string.Join(' ', player.All<CardView>().Where(card => card.Highlighted).Select(card => card.Code)));
        Assert.False(player.CanSee("Total Bet"));

        // The table is cleared for the next game, with every card back in its place.
        player.Sees("Game starts in", within: 5);
        Assert.DoesNotContain(player.Stage.Scene!.Subtree().OfType<CardView>(), card => card.Highlighted);
        Assert.False(player.CanSee("Aarav wins"));
    }

    [Fact]
    public void Upright_the_seats_cards_pot_moves_and_winners_moment_lie_in_sight_apart_and_readable_through_turns()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        // The window is turned upright before the table opens, so the first layout is the upright
        // one. The later turns then test a layout that changes with cards already lifted.
        player.Resize(720, 1280);
        var table = new PokerScript(player);
        table.ToRunningGame();
        table.CountFor(2);
        InSightApart("at the turn");

        table.Now = table.Finished();
        table.Trigger("7");
        player.Sees("Aarav wins 20.00", within: 3);
        player.Wait(0.5f);
        InSightApart("at the winner's moment");
        WinnersCardsAsLargeAsTheMiddle();

        // Turned in the middle of the moment, the winning five stay lifted in their new places.
        player.Resize(1280, 720);
        InSightApart("turned wide");
        WinnersCardsAsLargeAsTheMiddle();
        player.Resize(720, 1280);
        InSightApart("turned upright");
        Assert.Equal("rpq rpj rp10 rsa rsk", string.Join(' ', player.All<CardView>().Where(card => card.Highlighted).Select(card => card.Code)));

        // Across the table the winner's cards read as well as the middle ones, until the table is cleared.
        void WinnersCardsAsLargeAsTheMiddle()
        {
            var view = player.Find<PokerView>();
            // Place 1 is the other player's. Sizes are compared in window pixels, after scaling,
            // and one pixel is allowed for rounding.
            Assert.All(view.Places[1].Cards, card => Assert.True(card.WindowBounds().Width >= view.Middle[0].WindowBounds().Width - 1, $"{card.WindowBounds()}"));
        }

        void InSightApart(string when)
        {
            Assert.Empty(player.Blemishes());
            var pixels = player.Stage.Scene!.PixelScale;
            // Text is measured as it appears in the window, its size in the scene times the pixel
            // scale, and must come to at least 13.5 pixels.
            Assert.All(player.All<Label>().Where(label => label.Text != "" && Eyes.IsInSight(label)), label =>
                Assert.True(Eyes.SceneSize(label) * pixels >= 13.5f, $"{when}: \"{label.Text}\" is {Eyes.SceneSize(label) * pixels:0.#} px"));
            var view = player.Find<PokerView>();
            // A place stands with its seat, its cards and its bet; the middle five and the player's own two each as a row.
            List<IEnumerable<Node>> parts =
            [
                .. view.Places.Select(place => (IEnumerable<Node>)[place.Seat, .. place.Cards, .. place.Subtree().OfType<ChipStack>()]),
                view.Middle, view.OwnCards, [view.Pot], [view.Winner], [view.HandLabel], [view.CallPanel], [view.CheckPanel],
            ];
            // Hidden pieces are dropped, and so is a part with none left: the check panel does not
            // count while the call panel is up, and Aggregate would throw on an empty part.
            var shown = parts.Select(part => part.Where(piece => piece.IsShown).ToList()).Where(part => part.Count > 0).ToList();
            // A part becomes the one rectangle around its pieces, so pieces may overlap within a
            // part but not across two. The boxes keep the order of the shown parts, on which the
            // messages below rely.
            var boxes = shown.Select(part => part.Select(piece => piece.WindowBounds()).Aggregate(SKRect.Union)).ToList();
            var window = SKRect.Create(player.Stage.WindowSize);
            Assert.All(boxes, box => Assert.True(window.Contains(box), $"{when}: {box} is not inside {window}"));
            // Starting j after i compares each pair once and no box with itself.
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    Assert.False(boxes[i].IntersectsWith(boxes[j]), $"{when}: {Eyes.Describe(shown[i][0])} {boxes[i]} meets {Eyes.Describe(shown[j][0])} {boxes[j]}");
                }
            }
        }
    }

    [Fact]
    public void A_fold_and_a_leave_go_out_as_text_in_their_own_order_like_every_other_emit()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        table.ToRunningGame();
        player.Tap("Fold");
        player.Tap("Back");
        player.Tap("Leave");
        player.Wait(0.5f);

        var pack = Assert.Single(table.Sockets.EmitsOf("pack-game"));
        Assert.Equal(("user_id token timeout", "0"), (Keys(pack), Field(pack, "timeout")));
        var leave = Assert.Single(table.Sockets.EmitsOf("leave-table"));
        Assert.Equal(("user_id token blind_1", ""), (Keys(leave), Field(leave, "blind_1")));
        // Assert.All fails if the call throws, so reading the payload as text is the whole check.
        Assert.All(table.Sockets.Emitted, emit => emit.Text());
        // The full list in order, which also shows that nothing else was sent on the way.
        Assert.Equal(["table-users", "start-game", "pack-game", "leave-table"], table.Sockets.Emitted.Select(emit => emit.Name));
    }

    [Fact]
    public void A_snapshot_that_comes_back_after_a_newer_one_leaves_the_newer_wallet_shown_and_stored()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        player.Tap("Play Coral Bay");
        player.Until(() => table.Sockets.EmitsOf("table-users").Count == 1);
        table.Seat();
        // Gives the status request that follows the seat time to go out, so that it is not counted
        // among those asked for below.
        player.Wait(0.2f);

        // Answers are made as requests reach the server: the later request is answered first, and the earlier one last.
        var wallets = new Queue<string>(["222.00", "111.00"]);
        player.Network.Http.Reply("poker/status", _ => table.Waiting(wallets.Count > 0 ? wallets.Dequeue() : "222.00"));
        // The count tells when the first trigger's request has left. It leaves with a latency of 3
        // seconds, and the second with 0.02 overtakes it, so the later request gets 222.00 and the
        // earlier one 111.00.
        var asked = player.Network.Http.To(Status).Count;
        table.Trigger();
        player.Network.Latency = 3;
        player.Until(() => player.Network.Http.To(Status).Count == asked + 1);
        player.Network.Latency = 0.02f;
        table.Trigger();
        // Outlasts the 3 seconds, so the late answer has arrived before the wallet is read.
        player.Wait(4);

        // An empty queue shows that both requests were answered; otherwise the wallet could be
        // right merely because the old answer never came.
        Assert.Empty(wallets);
        Assert.Equal("222.00", player.App.Store.Get("wallet"));
        Assert.Equal("222.00", player.All<SeatView>().First(seat => seat.PlayerName == "Me").Amount);
    }

    /// <summary>
    /// Below 1000 the number stays as it is. One decimal is kept at 1000 and 2500, even when it is
    /// zero, and none at 12000.
    /// </summary>
    [Theory]
    [InlineData("2500", "2.5k")]
    [InlineData("12000", "12k")]
    [InlineData("950", "950")]
    [InlineData("1000", "1.0k")]
    public void Room_stakes_are_shown_in_thousands_from_a_thousand(string boot, string shown) =>
        Assert.Equal(shown, PokerRules.FormatNumber(boot));

    /// <summary>
    /// The rows give the check panel before the call panel, while PokerRules.Panels returns them
    /// the other way round. At the player's turn 0 brings up the call panel, 1 the check panel and
    /// 2 neither; out of turn a 0 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, true, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(0, false, false, false)]
    public void The_check_flag_picks_one_panel_at_the_players_turn(int check, bool isTurn, bool checkPanel, bool callPanel) =>
        Assert.Equal((callPanel, checkPanel), PokerRules.Panels(check, isTurn));

    /// <summary>
    /// The pile need not add up to the bet: 99999 stops at five chips worth 50000, and 0.50 still
    /// gets a chip of 1. A bet of 10 is two fives and not one ten, and zero has no chips.
    /// </summary>
    [Theory]
    [InlineData("5", "5")]
    [InlineData("10", "5 5")]
    [InlineData("30", "10 10 10")]
    [InlineData("2500", "1000 1000 500")]
    [InlineData("0.50", "1")]
    [InlineData("0", "")]
    [InlineData("99999", "10000 10000 10000 10000 10000")]
    public void A_bet_is_piled_as_a_few_chips(string amount, string chips) =>
        Assert.Equal(chips, string.Join(' ', PokerRules.Chips(decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture)).Select(chip => chip.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>
    /// 50 percent of 20 is 10, which on top of the bet makes 30.
    /// </summary>
    [Fact]
    public void The_slider_offers_its_percentage_on_top_of_the_first_players_bet() =>
        Assert.Equal(30m, PokerRules.SliderAmount(50, "20"));

    /// <summary>
    /// Keeps the order in which the members were written, which the tests compare.
    /// </summary>
    static string Keys(SocketEvent emit) => string.Join(' ', emit.Text().Select(member => member.Key));

    /// <summary>
    /// Throws when the key is absent or its value is a JSON number, so a test that reads a field
    /// also proves that it was sent as text.
    /// </summary>
    static string Field(SocketEvent emit, string key) => emit.Text()[key]!.GetValue<string>();

    static string Amount(SocketEvent emit) => emit.Text()["amount"]!.GetValue<string>();
}
