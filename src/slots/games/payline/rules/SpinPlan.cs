namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// How a grant is shown: all on the spin's own board, or part of it there and the rest over free spins. Whatever the split
/// cannot place is not paid.
/// </summary>
/// <param name="Granted">The grant, lowered to the cap.</param>
/// <param name="Base">What the spin's own board pays.</param>
/// <param name="FreeSpins">The amount of each free spin; empty when the spin wins none.</param>
public sealed record SpinPlan(decimal Granted, decimal Base, bool TriggersFreeSpins, IReadOnlyList<decimal> FreeSpins)
{
    public const int FewestFreeSpins = 2, MostFreeSpins = 8;

    /// <summary>What the free spins pay together.</summary>
    public decimal FreeSpinTotal => FreeSpins.Sum();

    /// <summary>What the spin reports: the base and the free spins together, since free spins report nothing themselves.</summary>
    public decimal Reported => Base + FreeSpinTotal;

    /// <param name="cap">The most that one spin pays: the bet times the highest payout times the lines.</param>
    /// <param name="trigger">Free spins come with a chance of (trigger + 1) in 30.</param>
    /// <param name="pays">The table's pays at the spin's line bet.</param>
    public static SpinPlan Make(decimal granted, decimal cap, int trigger, IReadOnlyList<decimal> pays, Random chance)
    {
        granted = Math.Min(granted, cap);
        if (trigger < chance.Next(30))
            return new SpinPlan(granted, granted, false, []);

        var affordable = pays.Where(pay => pay <= granted).ToList();
        var basePay = affordable.Count == 0 ? 0 : affordable[chance.Next(affordable.Count)];
        return new SpinPlan(granted, basePay, true, Split(granted - basePay, pays, chance));
    }

    /// <summary>From two to eight free spins, each taking the largest of three table pays drawn from those that still fit.</summary>
    public static List<decimal> Split(decimal rest, IReadOnlyList<decimal> pays, Random chance)
    {
        var count = chance.Next(FewestFreeSpins, MostFreeSpins + 1);
        var amounts = new List<decimal>();
        for (var spin = 0; spin < count; spin++)
        {
            var candidates = pays.Where(pay => pay <= rest).OrderBy(_ => chance.Next()).Take(3).ToList();
            var amount = candidates.Count == 0 ? 0 : candidates.Max();
            rest -= amount;
            amounts.Add(amount);
        }
        return amounts;
    }
}
