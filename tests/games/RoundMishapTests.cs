/*
 * Plays Dragon Tiger against the local server while the network is held, frozen, cut or made to
 * fail, and checks what the table shows during the trouble and after it. Each test first waits for
 * open betting, since a tap on a closed desk would stake nothing, then sets up the mishap through
 * `player.Network` and lets time run until the table has recovered.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Games;

/// <summary>What a round game tells the player when the server is slow, silent or gone, against the real local server.</summary>
public sealed class RoundMishapTests : IDisposable
{
    readonly Player player = Player.At("DragonTiger", wallet: 500);

    /// <summary>
    /// Read from the stage at each use, so it is whatever table is showing now.
    /// </summary>
    RoundBettingGame Table => (RoundBettingGame)player.Stage.Scene!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_slow_bet_shows_its_coin_on_its_way_until_the_reply_decides_it()
    {
        AwaitBetting();
        // The hold must be in place before the tap, or the reply could arrive first.
        var release = player.Network.Http.Hold("place_bet");
        player.Tap("Chip 100");
        player.Tap("Dragon");
        player.Wait(0.5f);
        // This same coin is watched below: the reply must make it solid, not replace it.
        var coin = Assert.Single(Table.Round!.Coins, coin => coin.Opacity < 1);

        release();
        player.Until(() => coin.Opacity == 1);
        player.Sees("You 100");
    }

    [Fact]
    public void A_frozen_server_is_noticed_within_three_seconds_of_the_last_countdown()
    {
        AwaitBetting();
        player.Network.Freeze(20);
        player.Wait(3.5f);

        Assert.True(Table.View.Reconnecting.IsShown);
        Assert.False(Table.Desk.IsOpen);
        Assert.Equal(0, Table.View.Rack.State.Usable);

        // The freeze lasts 20 s, so the wait has to outlast what remains of it.
        player.Until(() => !Table.View.Reconnecting.IsShown, within: 40);
        AwaitBetting();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_staked_on_that_closed_while_cut_off_tells_its_result_by_its_own_id(bool historyNamesIt)
    {
        // Fixed before the bet, so that the stake on Dragon is sure to win.
        player.World.Server.Outcomes.Win("/dragon_tiger", 0);
        AwaitBetting();
        var staked = Table.Round!.Id;
        player.Tap("Chip 100");
        player.Tap("Dragon");
        player.Sees("You 100");
        if (!historyNamesIt)
        {
            player.Network.Sockets.Rewrite = push => WithoutRound(push, staked);
        }

        // Another player keeps the table going while this one is away.
        var other = (RoundBettingGame)player.World.At("DragonTiger").Stage.Scene!;
        player.Network.Down = true;
        // This player is cut off and can't see the round end, so the other client at the same
        // server tells when it has.
        player.Until(() => other.Round is { } round && round.Id != staked, within: 60);
        player.Network.Down = false;

        player.Until(() => player.Toasts.Exists(toast => toast.Contains("You Won")), within: 30);
        // Exactly one request, and for the round staked on, not the one now running.
        Assert.Equal([staked], player.Network.Http.To("get_result").Select(ask => ask["game_id"]));
        player.Sees("You Won", within: 1);

        // The client never saw this round close: it names the winner only if a later push's history told it, and never guesses.
        Assert.Equal(historyNamesIt, player.CanSee("Dragon wins"));
        Assert.False(player.CanSee("A tie") || player.CanSee("Tiger wins"));
        player.Sees(Money.Format(player.Ledger));
        Assert.True(player.Ledger > 500);
    }

    /// <summary>The push as a server would send it that keeps no history of that round.</summary>
    static string? WithoutRound(SocketEvent push, string id)
    {
        // Other events pass through untouched.
        if (push.Name != "dragon_tiger_status") return push.Json;
        var status = push.Text();
        if (status["last_winning"] is System.Text.Json.Nodes.JsonArray history)
        {
            // `ToList` finishes the search before anything is removed, as changing the array while
            // walking it would throw.
            foreach (var past in history.Where(past => (string?)past?["id"] == id).ToList()) history.Remove(past);
        }

        return Json.Write(status.ToJsonString());
    }

    [Fact]
    public void A_result_that_cannot_be_asked_is_told_and_the_next_round_goes_on()
    {
        player.Network.Http.Fail("get_result");
        AwaitBetting();
        player.Tap("Chip 100");
        player.Tap("Dragon");
        player.Sees("You 100");

        player.Sees(CommonUtil.CouldNotReach, within: 40);
        player.Network.Http.Unscript("get_result");
        // The failed round may still be the current one; `WasPlayed: false` waits for one without
        // a stake of this player's.
        player.Until(() => Table.Round is { Data.IsOpen: true, WasPlayed: false }, within: 40);
        AwaitBetting();
    }

    /// <summary>
    /// The pattern is also false while `Round` is null, so this can be called between rounds.
    /// </summary>
    void AwaitBetting() => player.Until(() => Table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 30);
}
