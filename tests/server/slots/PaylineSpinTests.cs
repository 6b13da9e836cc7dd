/*
 * Checks the slot where a spin and its payout are two requests: slot_spin takes the stake and
 * reports a win, and slot_payout later credits an amount up to that win. The slot_id from the
 * first reply ties the two together, for one player and one payment. Grant sets the win of the
 * coming spin, so the tests that need a known amount call it before they spin. The last test
 * leaves the server out and draws from PaylineGrants directly to check its odds.
 */
using Ulvanta.Server;
using Ulvanta.Server.Slots;

namespace Ulvanta.Tests.Server;

public sealed class PaylineSpinTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_spin_takes_the_stake_and_its_reported_payout_is_paid_once()
    {
        var player = server.Guest();
        server.Server.Slots.Grant(36);

        var spin = player.Post("/api/user/slot_spin", new { amount = "100", max_amount = "1000" });
        Assert.Equal("message win_amount bet_id wallet slot_id code", spin.Keys());
        // The win of 36 is only reported here; the wallet shows 10,000 less the stake of 100.
        Assert.Equal((36m, 9900m), (spin["win_amount"]!.GetValue<decimal>(), spin["wallet"]!.GetValue<decimal>()));
        Assert.Equal(9900, player.Wallet);

        var slotId = spin.Text("slot_id");
        // A claim one cent above the win is refused without using up the spin, so the next one can
        // still be paid.
        Assert.Equal(406, player.Post("/api/user/slot_payout", new { payout = "36.01", slot_id = slotId }).Code());
        // Less than the win may be claimed: 9,900 + 35.50 = 9,935.50.
        var paid = player.Post("/api/user/slot_payout", new { payout = "35.50", slot_id = slotId });
        Assert.Equal(9935.50m, paid["wallet"]!.GetValue<decimal>());
        // 35.50 and 0.50 would together stay within the 36, but a spin is paid once, whatever was
        // left of it.
        Assert.Equal("This spin is already paid", player.Post("/api/user/slot_payout", new { payout = "0.50", slot_id = slotId }).Text("message"));
        Assert.Equal(9935.50m, player.Wallet);

        // Only the gain counts as winnings.
        Assert.Equal(new Balance(Unutilized: 9935.50m), server.Server.BalanceOf(player.Id));
    }

    [Fact]
    public void A_payout_needs_a_spin_of_the_same_player()
    {
        var (first, second) = (server.Guest(), server.Guest());
        server.Server.Slots.Grant(50);
        var slotId = first.Post("/api/user/slot_spin", new { amount = "10", max_amount = "100" }).Text("slot_id");

        Assert.Equal("No such spin", second.Post("/api/user/slot_payout", new { payout = "5.00", slot_id = slotId }).Text("message"));
        Assert.Equal("No such spin", first.Post("/api/user/slot_payout", new { payout = "5.00", slot_id = "1008" }).Text("message"));
        Assert.Equal(401, first.Host.Post("/api/user/slot_spin", first.Signed(new { amount = "10", max_amount = "100" }), "wrong").Code());
        Assert.Equal(411, first.Host.Post("/api/user/slot_spin", new { user_id = $"{first.Id}", token = "old", amount = "10", max_amount = "100" }).Code());
        // The first guest has lost just the one stake of 10; the four refused requests moved no
        // money.
        Assert.Equal((9990, 10_000), (first.Wallet, second.Wallet));
    }

    /// <summary>
    /// The cases are a zero stake, a broken one, one above the wallet of 10,000 and a missing
    /// ceiling.
    /// </summary>
    [Theory]
    [InlineData("0", "100", "Invalid amount")]
    [InlineData("2.5", "25", "Invalid amount")]
    [InlineData("20000", "200000", "Insufficient Wallet Amount")]
    [InlineData("100", "", "max_amount is required")]
    public void A_bad_spin_is_refused_and_costs_nothing(string amount, string most, string message)
    {
        var player = server.Guest();
        var reply = player.Post("/api/user/slot_spin", new { amount, max_amount = most });
        Assert.Equal((406, message), (reply.Code(), reply.Text("message")));
        Assert.Equal(10_000, player.Wallet);
    }

    [Fact]
    public void Grants_are_sums_of_line_pays_mostly_nothing_never_above_the_most_and_return_less_than_the_stakes()
    {
        // Zero is added because the schedule is compared here as the list of wins, and a spin
        // without one must pass too.
        var units = PaylineGrants.Schedule.Select(entry => entry.Units * 1m).Append(0).ToHashSet();
        var chance = new Random(7);
        var grants = Enumerable.Range(0, 20_000).Select(_ => PaylineGrants.Draw(chance, 50, 500)).ToList();

        // A unit is a tenth of the stake, so a stake of 50 makes each grant a multiple of 5 found
        // in the schedule.
        Assert.All(grants, grant => Assert.Contains(grant / 5, units));
        Assert.InRange(grants.Count(grant => grant == 0) / 20_000.0, 0.5, 0.6);
        Assert.Equal(0.965m, PaylineGrants.Return);
        // The stakes come to 20,000 x 50 = 1,000,000, so the grants must add up to between 900,000
        // and 1,000,000. The fixed seed repeats the same draws in each run.
        Assert.InRange(grants.Sum() / (20_000m * 50), 0.9m, 1m);

        // A ceiling below a grant brings the largest one that fits.
        Assert.All(Enumerable.Range(0, 500).Select(_ => PaylineGrants.Draw(chance, 50, 100)), grant => Assert.InRange(grant, 0, 100));
    }
}
