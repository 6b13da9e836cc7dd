/*
 * Checks how the ledger takes, settles and refunds stakes, and what of that survives a refused
 * request or a restart. Ledger calls made directly run inside the backend's gate, while those made
 * through a route come from a posted request. Each guest starts with 10,000, so the expected
 * balances follow from that sum.
 */
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

public sealed class LedgerTests
{
    [Theory]
    [InlineData("0", "0", "0", "30")]
    [InlineData("10020", "10000", "0", "50")]
    [InlineData("20040.999", "10000", "10020.99", "50")]
    public void A_stake_is_settled_once_and_only_the_gain_counts_as_winnings(string payout, string unutilized, string winning, string bonus)
    {
        using var server = new TestServer();
        var (player, ledger) = (server.Guest(), server.Backend.Ledger);

        server.Backend.Gate.Run(() =>
        {
            // The stake of 10,020 takes all 10,000 of the unutilized money and 20 of the 50 bonus,
            // which leaves 30 when nothing is paid out.
            ledger.Credit(player.Id, new Balance(Bonus: 50), "Gift", 0);
            var stake = ledger.Stake(player.Id, Game.DragonTiger, 7, "1", 10_020);
            Assert.True(ledger.Settle(stake, decimal.Parse(payout)));
            Assert.False(ledger.Settle(stake, 500));
            Assert.False(ledger.Refund(stake));
        });

        // A payout first gives each part back what the stake took, and only the rest becomes
        // winnings, cut to whole hundredths: 20040.999 - 10020 gives 10020.99.
        var expected = new Balance(decimal.Parse(unutilized), decimal.Parse(winning), decimal.Parse(bonus));
        Assert.Equal(expected, server.Server.BalanceOf(player.Id));
        Assert.Equal(expected.Total, player.Wallet);
    }

    [Fact]
    public void A_refusal_undoes_everything_that_its_request_stored()
    {
        using var server = new TestServer();
        var player = server.Guest();
        // The sequence is lazy, so the stakes are made only while the reply is being read out. The
        // first 6000 fits into 10,000 and the second does not.
        server.Backend.Routes.ForPlayer("/api/twice", (request, sender) =>
            Enumerable.Range(1, 2).Select(round => server.Backend.Ledger.Stake(sender.Id, Game.Baccarat, round, "0", request.Amount()).Id));

        Assert.Equal("Insufficient Wallet Amount", player.Post("/api/twice", new { amount = "6000" }).Text("message"));

        Assert.Equal(10_000, player.Wallet);
        Assert.Empty(server.Backend.Ledger.StakesOf(player.Id, Game.Baccarat));
    }

    [Fact]
    public void A_restart_keeps_the_sign_in_and_the_balance_and_refunds_open_stakes()
    {
        var folder = Directory.CreateTempSubdirectory("ulvanta").FullName;
        TestAccount player;
        using (var first = new TestServer(dataDir: folder))
        {
            player = first.Guest();
            var ledger = first.Backend.Ledger;
            first.Backend.Gate.Run(() => ledger.Settle(ledger.Stake(player.Id, Game.Aviator, 1, "", 100), 250.5m));
            first.Backend.Gate.Run(() => ledger.Stake(player.Id, Game.Aviator, 2, "", 700));
            Assert.Equal(9450.5m, player.Wallet);
        }

        // The second start shows that the open 700 is refunded only once: 10,000 - 100 + 250.5 =
        // 10,150.5 both times.
        for (var start = 0; start < 2; start++)
        {
            using var next = new TestServer(dataDir: folder);
            player = player with { Host = next };
            Assert.Equal("10150.50", player.Post("/api/User/wallet").Text("wallet"));
            Assert.Equal(10150.5m, player.Wallet);
        }
        Directory.Delete(folder, recursive: true);
    }
}
