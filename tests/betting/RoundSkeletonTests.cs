/*
 * Drives betting tables through a simulated player whose HTTP replies and socket events are
 * scripted, then checks wallet, stakes, coins and toasts. The Dragon Tiger player in the field is
 * built anew for each test case and disposed after it. Push feeds that table its rounds, and time
 * passes only as a test waits. A few tests skip the table and call GameBetUtil directly, as it
 * turns plain values into plain values.
 */
using System.Globalization;
using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

/// <summary>The skeleton against a server that misbehaves, with dragon tiger standing for the family.</summary>
public sealed class RoundSkeletonTests : IDisposable
{
    readonly Player player = Player.At("DragonTiger", wallet: 500);

    /// <summary>
    /// Reads the stage's current scene on each use, so it still fits after Open has changed the
    /// scene.
    /// </summary>
    RoundBettingGame Table => (RoundBettingGame)player.Stage.Scene!;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("""{"code":406,"message":"Round closed"}""", "Round closed")]
    [InlineData("""{"code":404,"message":"No such game","wallet":""}""", "No such game")]
    [InlineData("<html>Bad gateway</html>", BetDesk.Unconfirmed)]
    public void A_bet_that_is_not_accepted_leaves_the_wallet_and_the_table_as_they_were(string reply, string? toast)
    {
        player.Network.Sockets.Scripted = true;
        player.Network.Http.Reply("place_bet", reply);
        Push("7", "0", secondsLeft: 9);
        // The bet is placed on a table that has lost its link and regained it, so the round must
        // survive the reconnect.
        player.Network.Sockets.Cut();
        player.Until(() => Table.View.Reconnecting.IsShown);
        player.Until(() => !Table.View.Reconnecting.IsShown);
        // Counted after the reconnect, because other coins may already lie on the table; the
        // checks below are relative to this number.
        var coins = Table.Round!.Coins.Count;

        player.Tap("Dragon");
        // The coin lands before the reply is dealt with. A second later the refusal must have
        // taken back that one coin and no other.
        Assert.Equal(coins + 1, Table.Round.Coins.Count);
        player.Wait(1);

        Assert.Equal(toast is null ? [] : [toast], player.Toasts);
        Assert.Equal(("500.00", 0m, coins), (Configuration.GetWallet(), Table.View.Spots[0].Own, Table.Round.Coins.Count));
        Assert.Single(player.Network.Http.To("place_bet"));
    }

    [Fact]
    public void An_accepted_bet_without_a_usable_wallet_keeps_the_stored_one()
    {
        // The code accepts the bet, but "n/a" is no amount, so the stored 500.00 must stay; the
        // stake of 50 is not subtracted locally either.
        player.Network.Http.Reply("place_bet", new { code = 200, wallet = "n/a" });
        player.Tap("Chip 50");
        player.Tap("Tiger");
        player.Sees("You 50");

        Assert.Equal("500.00", Configuration.GetWallet());
    }

    [Fact]
    public void A_result_runs_once_and_by_the_id_that_closed_although_the_next_round_has_opened()
    {
        player.Network.Sockets.Scripted = true;
        player.Network.Http.Reply("place_bet", new { code = 200, wallet = "490" });
        // Round 7 opens, closes twice, and reports itself open again after round 8 has begun. The
        // repeat must not ask for a second result, and the late event must not bring round 7 back:
        // the tap on Dragon has to count for round 8.
        Push("7", "0", secondsLeft: 4);
        Push("7", "1");
        Push("7", "1");
        Push("8", "0", secondsLeft: 15);
        Push("7", "0");
        player.Tap("Dragon");
        // Ten seconds stay inside the 15 given to round 8, so the stake of 10 is still on the
        // table when it is checked.
        player.Wait(10);

        Assert.Equal(["7"], player.Network.Http.To("get_result").Select(ask => ask["game_id"]));
        Assert.Equal(("8", 10m), (Configuration.Store.Get("dntid"), Table.View.Spots[0].Own));
        Assert.NotEmpty(Table.Round!.Coins);
    }

    [Theory]
    [InlineData("RedAndBlack", "Red", "Insufficient Balance", 0)]
    [InlineData("AndarBahar", "Andar", "Insufficient balance", 0)]
    [InlineData("Baccarat", "Player", "Insufficient balance", 0)]
    [InlineData("DragonTiger", "Dragon", "Insufficient balance", 0)]
    [InlineData("JackpotTeenPatti", "Pair", "Insuffiecient Balance", 0)]
    [InlineData("AndarBaharPlus", "Andar", "Insufficient Wallet Amount", 1)]
    public void Each_card_table_has_its_own_words_for_a_wallet_that_covers_no_chip(string scene, string spot, string toast, int sent)
    {
        using var poor = Player.At(scene, wallet: 5);
        var table = (RoundBettingGame)poor.Stage.Scene!;
        // Desk and round must both be open, or the tap could be refused for a reason other than
        // the wallet. The long limit lets a round already under way finish first.
        poor.Until(() => table is { Desk.IsOpen: true, Round.Data.IsOpen: true }, within: 30);

        poor.Tap(spot);
        poor.Sees(toast);

        // AndarBaharPlus sends the bet and shows a refusal after one request; the other tables
        // here stop before sending anything.
        Assert.Equal(sent, poor.Network.Http.To("place_bet").Count);
        Assert.Equal(("5.00", 0m), (Configuration.GetWallet(), poor.Find<BetSpot>(spot).Own));
    }

    [Theory]
    [InlineData("RedAndBlack", "red_black")]
    [InlineData("AndarBahar", "ander_bahar")]
    [InlineData("AndarBaharPlus", "ander_bahar_plus")]
    [InlineData("Baccarat", "baccarat")]
    [InlineData("DragonTiger", "dragon_tiger")]
    [InlineData("JackpotTeenPatti", "jackpot")]
    public void Every_card_table_shows_the_odds_that_the_server_pays(string scene, string game)
    {
        player.Open(scene);
        var payTable = Ulvanta.Tests.Server.RoundRulesTests.GameNamed(game).Spots;

        // Both sides are sorted, so only the pairs of code and odds matter. The invariant culture
        // keeps a decimal point in the expected text on any machine.
        Assert.Equal(
            payTable.Select(spot => (spot.Code, $"×{spot.Odds.ToString(CultureInfo.InvariantCulture)}")).Order(),
            Table.View.Spots.Values.Select(spot => (spot.Code, spot.Spot.Odds)).Order());
    }

    /// <summary>
    /// With 25 only the chip of 10 is covered, so pick 3 falls back to index 0. With 120 the chips
    /// 10, 50 and 100 make three usable. With 5 none is covered: the amount is 0, yet one chip
    /// still counts as usable.
    /// </summary>
    [Theory]
    [InlineData(5000, 3, 3, 500, 5)]
    [InlineData(25, 3, 0, 10, 1)]
    [InlineData(120, 0, 0, 10, 3)]
    [InlineData(5, 1, 0, 0, 1)]
    public void The_chips_follow_the_wallet(decimal wallet, int picked, int selected, decimal amount, int usable) => Assert.Equal(
        new ChipState(selected, amount, usable),
        GameBetUtil.UpdateButtonInteractability(new ChipState(picked, 0, 0), [10, 50, 100, 500, 1000], wallet, open: true));

    /// <summary>
    /// 9 and 6 of 15 give 60 and 40. Three equal counts give 33, 34 and 33, which still add up to
    /// 100, and a history without entries gives zeros instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 6 }, new[] { 60, 40 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 33, 34, 33 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 })]
    public void History_shares_are_of_the_entries_counted(int[] counts, int[] shares) => Assert.Equal(shares, GameBetUtil.Shares(counts));

    /// <summary>
    /// Sends the timer, if given, ahead of the status, so a round that opens finds its seconds
    /// already there. The short waits let earlier events settle and these ones be handled. The
    /// event names are Dragon Tiger's, so other tables do not hear them.
    /// </summary>
    void Push(string id, string status, int? secondsLeft = null)
    {
        player.Wait(0.1f);
        if (secondsLeft is not null)
        {
            player.Network.Sockets.Push("dragon_tiger_timer", $"{secondsLeft}");
        }

        player.Network.Sockets.Push("dragon_tiger_status", new { game_data = new[] { new { id, status, winning = "0" } } });
        player.Wait(0.1f);
    }
}
