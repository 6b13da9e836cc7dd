/*
 * Checks that the poker table finds its way back after a cut or frozen connection, and that it
 * does not take a quiet server for a lost one. The cut tests play the server through PokerScript:
 * they change the snapshot in Now, wait for the second "table-users", and give the seat again. The
 * freeze and silence tests run against the world's own server. Counting emits and connection
 * attempts shows whether the client joined again, and how often.
 */
using Ulvanta.Art;
using Ulvanta.Harness;
using Ulvanta.Tables;

namespace Ulvanta.Tests.Tables;

/// <summary>The poker table through what a server and a line can do to it: cuts, freezes and the silence between games.</summary>
public sealed class PokerRecoveryTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_table_cut_off_across_a_games_close_draws_that_games_showdown_once_it_is_back()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        table.ToRunningGame();
        table.CountFor(3);

        // The server gives the seat back on the new connection and says no more: the table must ask how the game went.
        table.Sockets.Cut();
        // Now has to change before the seat is given, because a status request is answered with
        // whatever Now holds at that moment.
        table.Now = table.Finished();
        player.Until(() => table.Sockets.EmitsOf("table-users").Count == 2, within: 10);
        table.Seat();
        player.Sees("Aarav wins", within: 3);

        // The width picks out the other player's two cards from the rest on the table.
        var opponent = player.All<CardView>().Where(card => card.Visible && card.Width == PokerCardWidth).Select(card => card.Code);
        Assert.Equal(["rsa", "rsk"], opponent);
    }

    [Fact]
    public void A_table_cut_off_until_the_closed_game_is_cleared_away_counts_down_to_the_next()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        table.ToRunningGame();
        table.Sockets.Cut();
        table.Now = table.Waiting();
        player.Until(() => table.Sockets.EmitsOf("table-users").Count == 2, within: 10);
        table.Seat();

        player.Sees("Game starts in", within: 5);
        Assert.False(player.CanSee("Total Bet"));
        // The first "start-game" was sent in ToRunningGame, so a second one shows that the new
        // countdown ran to its end.
        player.Until(() => table.Sockets.EmitsOf("start-game").Count == 2, within: 10);
    }

    [Fact]
    public void A_frozen_server_is_joined_again_once_on_the_new_connection()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        player.Tap("Play Coral Bay");
        player.Sees("Total Bet", within: 30);
        player.Wait(1.5f);
        player.Network.Freeze(6);
        // The second attempt must come within 5 seconds while the freeze lasts 6, so the client
        // has to give up on the silent connection by itself. The long wait after it would bring
        // any further attempt to light.
        player.Until(() => player.Network.Sockets.Attempts.Count == 2, within: 5);
        player.Wait(12);

        Assert.Equal(2, player.Network.Sockets.Attempts.Count);
        Assert.Equal(2, player.Network.Sockets.EmitsOf("table-users").Count);
    }

    [Fact]
    public void After_a_slider_raise_both_sliders_are_back_at_nothing_and_offer_the_first_players_bet()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var table = new PokerScript(player);
        table.ToRunningGame();
        // Reads the labels of both panels, hidden or not, afresh at each call. Distinct leaves one
        // text as long as the two sliders agree.
        var amounts = () => player.Stage.Scene!.Subtree().OfType<Label>().Where(label => label.Name == "Slider amount").Select(label => label.Text).Distinct();
        Assert.Equal(["10.00"], amounts());

        player.Tap(player.All<Slider>().First(Eyes.IsInSight));
        var offered = Assert.Single(amounts());
        player.Tap("Slider raise");

        Assert.Equal(offered, Money.Format(player.Network.Sockets.EmitsOf("chaal")[^1].Text()["amount"]!.GetValue<string>()));
        // Guards against a tap that did not move the slider, with which the other checks would
        // pass for nothing.
        Assert.NotEqual("10.00", offered);
        Assert.All(player.Stage.Scene!.Subtree().OfType<Slider>(), slider => Assert.Equal(0, slider.Value));
        Assert.Equal(["10.00"], amounts());
    }

    [Fact]
    public void The_silence_between_games_is_no_lost_connection()
    {
        var player = world.At(TablesScenes.PokerList, wallet: 5000);
        var sockets = player.Network.Sockets;

        // Like some servers, this one counts only while a game is being played.
        var table = () => (Ulvanta.Server.Tables.Poker.PokerTable?)world.Server.PokerHall.Tables.SingleOrDefault();
        // Returning null drops the push, so the timer is silent before, between and after games.
        sockets.Rewrite = push => push.Name == "poker_timer" && table()?.Game is null or { IsOver: true } ? null : push.Json;
        player.Tap("Play Coral Bay");
        player.Until(() => player.CanSee("CALL ") || player.CanSee("CHECK"), 120);
        player.Tap("Fold");
        player.Until(() => table()?.Game is { IsOver: true }, 120);

        var offline = player.Stage.Scene!.Subtree().OfType<ReconnectOverlay>().Single();
        // Waiting for either outcome lets a wrongly shown overlay end the wait at once and fail at
        // the assertion below, and not as a timeout.
        player.Until(() => offline.IsShown || player.CanSee("Game starts in"), 30);
        player.Until(() => offline.IsShown || player.CanSee("Total Bet"), 30);
        Assert.False(offline.IsShown);
        Assert.Single(sockets.Attempts);
    }

    const float PokerCardWidth = 46;
}
