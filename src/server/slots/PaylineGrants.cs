namespace Ulvanta.Server.Slots;

/// <summary>
/// What a spin of the payline slot grants, in units of the bet on one line. The client invents a board that pays the grant,
/// so every amount here is a sum of the line pays of the client's symbol table, on at most six lines.
/// </summary>
static class PaylineGrants
{
    /// <summary>The payline slot's board has ten lines, and a spin's amount is spread over all of them.</summary>
    public const int Lines = 10;

    /// <summary>Chances in <see cref="Total"/>, by units of the line bet. The rest grant nothing.</summary>
    public static readonly (int Units, int Chance)[] Schedule =
    [
        (4, 150), (6, 140), (10, 120), (15, 110), (22, 125), (25, 80), (36, 60), (40, 50), (50, 40), (60, 35), (100, 20),
    ];

    public const int Total = 2000;

    /// <summary>The grant for a stake, never above <paramref name="most"/>.</summary>
    public static decimal Draw(Random chance, decimal amount, decimal most)
    {
        var draw = chance.Next(Total);
        foreach (var (units, odds) in Schedule)
        {
            if ((draw -= odds) < 0)
                return Fitted(units, amount, most);
        }
        return 0;
    }

    /// <summary>What the stake brings back in the long run, as a share of it.</summary>
    public static decimal Return => Schedule.Sum(entry => (decimal)entry.Units * entry.Chance) / Total / Lines;

    /// <summary>A grant too large for the spin's own ceiling becomes the largest one that fits.</summary>
    static decimal Fitted(int units, decimal amount, decimal most)
    {
        var fitting = Schedule.Select(entry => entry.Units).Where(candidate => candidate <= units && Pay(candidate, amount) <= most);
        return fitting.Select(candidate => Pay(candidate, amount)).DefaultIfEmpty(0).Max();
    }

    static decimal Pay(int units, decimal amount) => Hundredths.Floor(units * amount / Lines);
}
