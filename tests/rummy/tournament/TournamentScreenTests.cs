/*
 * Plays the tournament list and table as a player would, then compares what is on screen with what
 * the client sent and what the server holds. The tests enter through AtList or AtTable, or set up
 * the table themselves when they need other steps first. Deals are stacked before the table opens,
 * because the server deals from them once play starts. Ids go into Configuration.Store before the
 * scene that uses them is opened. The winners test alone needs no play: it feeds scripted HTTP
 * replies to the list's handler.
 */
using Ulvanta.Rummy.Tournament;
using Ulvanta.Rummy.View;
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>The tournament list and table against the local server. Its clock starts at 12:00; the first Quick Cup starts at 12:05.</summary>
public sealed class TournamentScreenTests : IDisposable
{
    const string List = "rummy-tournament";

    /// <summary>
    /// xUnit builds a new instance for every test and theory case, so no clock, stacked deal or
    /// wallet carries over.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Joining_takes_the_fee_and_a_refused_list_keeps_its_rows_and_says_why()
    {
        var player = AtList(wallet: 15);
        player.Tap(FirstRow(player).ActionButton);
        player.Sees("1 / 4");
        player.Until(() => player.Texts().Contains("5.00"));
        // The fee is 10: 15 less 10 leaves 5, both in the ledger and in the text that the client
        // keeps. Those 5 do not cover the second row, so the next tap is refused.
        Assert.Equal((5, "5.00"), (player.Ledger, Configuration.GetWallet()));
        player.Tap(player.Find<TournamnetHandler>().Rows[1].ActionButton);
        player.Sees("Insufficient Wallet Amount");

        // The refusal carries an empty list on purpose. A client that drew it regardless would
        // clear the three rows counted below.
        player.Network.Http.Reply(List, new { message = "Please try again later", tournaments = Array.Empty<object>(), code = 406 });
        player.Tap("Refresh");
        player.Sees("Please try again later");
        Assert.Equal(3, player.Find<TournamnetHandler>().Rows.Count);
    }

    [Fact]
    public void A_ready_round_takes_the_player_to_a_table_that_counts_down_plays_and_returns_to_the_list()
    {
        // One stacked deal for each pass of the playing loop below.
        for (var deal = 0; deal < 2; deal++)
            world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = AtList(wallet: 100);
        player.Tap(FirstRow(player).ActionButton);
        player.Sees("Joined");
        // From 12:00 the cup is 300 seconds away. Waiting 250 brings the start close enough for
        // the refreshed row to offer a seat, without passing it.
        player.Wait(250);
        player.Tap("Refresh");
        player.Tap("Take Seat");

        player.Sees("Round will start in", within: 10);
        Assert.Equal(Configuration.GetTournament_ID(), (string?)player.LastSent("get-table")["tournament_id"]);
        // These keys must be present and empty; a missing key would read as null and fail.
        Assert.All(["Id", "no_of_players", "boot_value"], key => Assert.Equal("", (string?)player.LastSent("get-table")[key]));

        for (var deal = 0; deal < 2; deal++)
        {
            player.WaitsForTurn(within: 90);
            player.Draws();
            player.Drags("bpk", FinishDesk);
            player.Tap("Declare");
        }

        Assert.Equal(Configuration.GetTournament_ID(), (string?)player.LastSent("start-game")["tournament_id"]);
        player.Sees("You qualified for round 2", within: 30);
        player.Sees("Round 2", within: 15);
        // The return to the list has to give up the seat exactly once.
        Assert.Equal(1, player.Sent("leave-table"));
    }

    [Fact]
    public void Another_player_s_declaration_waits_for_the_tap_that_shows_the_hand()
    {
        world.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = world.At(wallet: 100);
        Configuration.Store.Set("m_id", $"{world.Server.StartTournamentFor(player.Id)}");
        player.Open(TournamentScenes.Table);

        player.Sees("has declared", within: 40);
        // Eight idle seconds give an automatic answer time to show itself. Without them, the zero
        // below could merely mean that it had not been sent yet.
        player.Wait(8);
        Assert.Equal(0, player.Sent("declare-back"));
        player.Tap("Declare");
        player.Sees("Lost");
        Assert.Equal(1, player.Sent("declare-back"));
    }

    [Fact]
    public void The_desk_takes_any_fourteenth_card_and_the_confirmation_refuses_groups_that_do_not_all_meld()
    {
        // Only the hands are swapped, so the rest of the winning deal stays. The losing hand holds
        // no bpk, which makes bpk the card drawn below: the desk accepts it although the groups do
        // not meld.
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins with { Hands = [StackedDeal.LosingHand, StackedDeal.WinningHand] });
        var player = world.At(wallet: 100);
        Configuration.Store.Set("m_id", $"{world.Server.StartTournamentFor(player.Id)}");
        player.Open(TournamentScenes.Table);

        player.WaitsForTurn(within: 30);
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");

        player.Sees("Wrong Declare, Please declare ony after all the groups are valid");
        // The refusal comes before anything is sent, and the hand still counts 13 dealt cards and
        // the drawn one.
        Assert.Equal((0, 14), (player.Sent("drop-card"), player.Cards().Count));
    }

    [Theory]
    [InlineData("in the hand")]
    [InlineData("on the finish desk")]
    [InlineData("beside another on the finish desk")]
    public void A_timed_out_turn_loses_exactly_the_drawn_card_once(string where)
    {
        // Fixing the draw lets the assertions name the card that must go. Codes are upper case in
        // the deal and lower case on screen.
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins with { Draws = "RP6" });
        var player = AtTable();
        player.WaitsForTurn(within: 30);
        player.Draws();
        if (where == "on the finish desk") player.Drags("rp6", FinishDesk);
        if (where == "beside another on the finish desk")
        {
            // The drawn card now sits in a group while an older one lies on the desk. Discarding
            // whatever is on the desk would lose rp2 and keep rp6.
            player.Drags("rp6", "rp5");
            player.Drags("rp2", FinishDesk);
        }

        player.Until(() => !player.Find<SeatsView>().All[0].HasTurn, within: 31);
        // Leaves time for a second removal to show, which would bring the count below 13.
        player.Wait(2);
        Assert.DoesNotContain("rp6", player.Cards());
        // With no drop-card sent by the client, the discard can only have been the server's doing.
        Assert.Equal((13, 0), (player.All<HandCard>().Count, player.Sent("drop-card")));
        Assert.Equal("rp6", player.Find<CardView>("Open card").Code?.ToLowerInvariant());
        player.HoldsTheServersHand();
    }

    [Fact]
    public void A_turn_grants_one_tap_on_the_piles_which_a_joker_on_the_open_pile_gives_back()
    {
        // In this deal BL9 counts as a joker, so the open pile refuses it.
        world.Server.StackRummyDeal(StackedDeal.FirstPlayerWins with { Open = "BL9" });
        var player = AtTable();
        player.WaitsForTurn(within: 30);

        player.Tap(OpenPile);
        player.Sees("You cannot pick joker card");
        // The refused tap has not used up the turn's draw, so this one counts. The second follows
        // at once and the third after three seconds, which covers both a request under way and one
        // already answered: three taps, one get-card.
        player.Tap(ClosedPile);
        player.Tap(ClosedPile);
        player.Wait(3);
        player.Tap(ClosedPile);

        Assert.Equal((0, 1), (player.Sent("get-drop-card"), player.Sent("get-card")));
        Assert.Equal(14, player.Cards().Count);
    }

    [Fact]
    public void A_tournament_s_details_word_a_single_place_as_one_position()
    {
        var player = AtList(wallet: 100);
        player.Tap("Tournament details");

        // Each round by its name and start, with the places that go through it.
        player.Sees("Round 2");
        player.Sees("After round 1");
        player.Sees("1 Position");
        player.Sees("2 Positions");
        // A prize for second place alone starts and ends at 2, and must not be worded as a range.
        player.Tap("Prizes");
        player.Sees("2 Position");
        player.SeesNo("2-2 Positions");
    }

    [Fact]
    public void The_winners_stand_on_a_podium_second_first_third_and_the_window_is_as_tall_as_its_winners()
    {
        var player = AtList(wallet: 100);
        var handler = player.Find<TournamnetHandler>();
        // The property names become the JSON keys of the reply, so they have to match what the
        // client reads. Returning object lets the results share one array.
        object Winner(int position, string name, decimal amount) => new { tournament_id = 7, amount, user_id = position, total_points = 0, round = 2, position, is_ticket_win = 0, user_name = name, profile_pic = "" };

        player.Network.Http.Reply("winners/7", new { message = "", code = 200, winners = new[] { Winner(1, "Asha", 25), Winner(2, "Kavya", 10) } });
        handler.ShowWinners(7);
        player.Sees("Kavya");
        var popup = player.All<Popup>().Single(popup => popup.Title == "Winners");
        // Measured now, since the same popup is measured again with five winners.
        var twoTall = popup.Panel.WindowBounds().Height;
        Assert.True(Where(player, "Kavya").MidX < Where(player, "Asha").MidX);
        player.Tap("Close");
        player.Wait(0.5f);

        // The first script is taken away so that the second opening gets the five winners.
        player.Network.Http.Unscript("winners/7");
        player.Network.Http.Reply("winners/7", new
        {
            message = "",
            code = 200,
            winners = new[] { Winner(1, "Asha", 25), Winner(2, "Kavya", 10), Winner(3, "Meera", 5), Winner(4, "Ravi", 2), Winner(5, "Dev", 1) },
        });
        handler.ShowWinners(7);
        player.Sees("Dev");
        player.Wait(0.5f);
        // Listed in the expected order from left to right, so each middle must lie further right
        // than the one before.
        var places = new[] { "Kavya", "Asha", "Meera" }.Select(name => Where(player, name)).ToList();
        Assert.True(places[0].MidX < places[1].MidX && places[1].MidX < places[2].MidX, "the podium does not stand second, first, third");
        var below = Where(player, "Ravi");
        Assert.True(below.Top > places.Max(place => place.Bottom), "the fourth place is not below the podium");
        Assert.True(popup.Panel.WindowBounds().Height > twoTall + 80, "the window did not grow with its rows");
        Assert.True(twoTall < 0.75f * player.Stage.WindowSize.Height, $"two winners fill a window {twoTall} tall");
    }

    /// <summary>
    /// Seats the player directly, without joining from the list: the server starts a tournament for
    /// the account, and its id is stored before the table opens.
    /// </summary>
    Player AtTable()
    {
        var player = world.At(wallet: 100);
        Configuration.Store.Set("m_id", $"{world.Server.StartTournamentFor(player.Id)}");
        player.Open(TournamentScenes.Table);
        return player;
    }

    /// <summary>
    /// Returns only once a cup is listed, so callers can index the rows straight away.
    /// </summary>
    Player AtList(decimal wallet)
    {
        var player = world.At(wallet: wallet);
        Configuration.Store.Set("tournament_type_id", "1");
        player.Open(TournamentScenes.List);
        player.Sees("Quick Cup");
        return player;
    }

    /// <summary>
    /// Single throws unless exactly one label has this very text, so the name must appear once on
    /// screen.
    /// </summary>
    static SKRect Where(Player player, string text) => player.All<Label>().Single(label => label.Text == text).WindowBounds();

    static TurnamentList FirstRow(Player player) => player.Find<TournamnetHandler>().Rows[0];
}
