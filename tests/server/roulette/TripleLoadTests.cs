/*
 * Loads one three-wheel cycle with fifty batches of 1900 bets and watches how long another
 * player's wallet call waits while the cycle's last close settles them. The close runs on a second
 * thread while the test's own thread keeps calling, and both reach the ledger through the
 * backend's gate. The limits are in real time, although the rounds themselves run on the test
 * server's clock.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ulvanta.Server;
using Ulvanta.Server.Roulette;

namespace Ulvanta.Tests.Server;

/// <summary>A three-wheel round under a load of batches. It measures time, so it runs with no other test beside it.</summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class TripleLoadTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestAccount bystander;
    readonly TestSocket target;

    public TripleLoadTests() => (bystander, target) = (server.Guest(), server.Connect("/fun_target"));

    public void Dispose()
    {
        target.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task Fifty_full_batches_stake_once_a_spot_and_their_close_holds_up_no_other_call_for_long()
    {
        server.Server.Outcomes.Digits("/fun_target", 7, 7, 7);
        var id = Id();
        var boxes = from a in Enumerable.Range(0, 10)
                    from b in Enumerable.Range(0, 10)
                    from c in Enumerable.Range(0, 10)
                    select TriplePays.SortedForm([a, b, c]);
        // Ten digits and 220 distinct boxes make 230 spots. The 1900 entries go round them in
        // turn, so the first 60 spots get nine bets and the rest eight.
        List<string> spots = [.. Enumerable.Range(0, 10).Select(digit => $"{digit}"), .. boxes.Distinct()];
        var batch = JsonSerializer.Serialize(new
        {
            myBetData = Enumerable.Range(0, 1900).Select(entry => new { GameID = $"{id}", BetNumber = spots[entry % spots.Count], BetAmount = "1" }),
        });
        var players = Enumerable.Range(0, 50).Select(_ => server.Guest()).ToList();
        // Digits staked in the first round are kept under its own id, while boxes are kept under
        // the cycle's third id, so both are counted to reach 230.
        int Staked() => server.Backend.Gate.Run(() =>
            server.Backend.Ledger.StakesOn(Game.FunTarget, id).Count + server.Backend.Ledger.StakesOn(Game.FunTarget, id + 2).Count);

        Assert.Equal(200, players[0].Post("/api/vozUdavir/place_bet", new { bets = batch }).Code());
        Assert.Equal(230, Staked());
        Assert.Equal(10_000 - 1900, players[0].Wallet);
        foreach (var other in players.Skip(1))
            Assert.Equal(200, other.Post("/api/vozUdavir/place_bet", new { bets = batch }).Code());

        // The cycle's last close settles every box.
        server.Advance(19 + 8 + 19 + 8 + 18);
        // The clock now stands one second before the third close. This call goes through ahead of
        // the timing, so the cost of a first call is not measured.
        Assert.Equal(200, bystander.Post("/api/User/wallet").Code());
        var closing = Task.Run(() => server.Advance(1), TestContext.Current.CancellationToken);
        var longest = TimeSpan.Zero;
        var settled = Stopwatch.StartNew();
        // Both conditions are needed: stakes may still be open after the clock call returns, and
        // that call may still be running when no stake is left.
        while (server.Backend.Gate.Run(() => server.Backend.Ledger.OpenStakesOn(Game.FunTarget, id + 2, most: 1).Count > 0)
            || !closing.IsCompleted)
        {
            Assert.True(settled.Elapsed < TimeSpan.FromSeconds(8), "The close never settled every stake.");
            var asked = Stopwatch.StartNew();
            Assert.Equal(200, bystander.Post("/api/User/wallet").Code());
            longest = asked.Elapsed > longest ? asked.Elapsed : longest;
        }
        // The task is complete by now; awaiting it rethrows whatever the clock call threw on its
        // thread.
        await closing;

        Assert.True(longest < TimeSpan.FromSeconds(0.25), $"A wallet call waited {longest} for the close.");
        int On(string spot) => Enumerable.Range(0, 1900).Count(entry => spots[entry % spots.Count] == spot);
        // Spot "7" got nine bets of 1 and "777" eight, so the wallet ends at 8100 + 85.5 + 7200 =
        // 15,385.5.
        Assert.Equal(10_000 - 1900 + 9.5m * On("7") + 900 * On("777"), players[^1].Wallet);
    }

    long Id() => JsonNode.Parse((string)target.Last("fun_target_status")!)!.List("game_data")[0]["id"]!.GetValue<long>();
}
