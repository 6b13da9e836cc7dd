/*
 * Checks that a spin's plan decides on free spins and shares out its grant within its limits,
 * calling SpinPlan directly. The random sources have fixed seeds, so each run sees the same draws,
 * and the rules are repeated over hundreds of plans because one draw could satisfy them by luck.
 */
using Ulvanta.Slots.Games.Payline;

namespace Ulvanta.Tests.Slots;

public sealed class SpinPlanTests
{
    static readonly decimal[] Pays = [10, 6, 4, 2];

    [Theory]
    [InlineData(29, true)]
    [InlineData(-1, false)]
    public void Free_spins_come_always_or_never_at_the_ends_of_the_trigger(int trigger, bool always)
    {
        var chance = new Random(3);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(always, SpinPlan.Make(30, 100, trigger, Pays, chance).TriggersFreeSpins));
    }

    [Fact]
    public void A_grant_is_capped_and_split_without_any_spin_taking_more_than_is_left()
    {
        var chance = new Random(5);
        for (var round = 0; round < 500; round++)
        {
            // The first figure, 250, exceeds the second, 100, so 100 is granted.
            var plan = SpinPlan.Make(250, 100, 29, Pays, chance);
            Assert.Equal(100, plan.Granted);
            Assert.Contains(plan.Base, Pays);
            Assert.InRange(plan.FreeSpins.Count, 2, 8);
            Assert.All(plan.FreeSpins, amount => Assert.True(amount == 0 || Pays.Contains(amount)));
            // An upper bound, not equality: the split may leave a remainder.
            Assert.True(plan.Reported <= plan.Granted);
        }

        // Less than every pay leaves the free spins at nothing, but they are still played.
        Assert.All(SpinPlan.Split(1.5m, Pays, chance), amount => Assert.Equal(0, amount));
    }
}
