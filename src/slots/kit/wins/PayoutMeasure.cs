namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// The designer's measures of what a machine returns: from the strips' shares of each symbol, and by playing every
/// window, or many drawn at random, through the same search as play. Bets are one coin a line.
/// </summary>
public static class PayoutMeasure
{
    /// <summary>Each symbol's share of each reel's strip.</summary>
    public static float[][] CreatePropabilityTable(IReadOnlyList<IReadOnlyList<int>> strips, int symbolCount) =>
        [.. strips.Select(strip => Enumerable.Range(0, symbolCount).Select(id => strip.Count(entry => entry == id) / (float)strip.Count).ToArray())];

    /// <summary>The chance that a line shows the entry: the product of the shares of the symbols it asks for.</summary>
    public static double Probability(PayLine entry, float[][] shares)
    {
        var chance = 1.0;
        for (var reel = 0; reel < shares.Length; reel++)
        {
            if (reel >= entry.line.Length) return 0;
            var id = entry.line[reel];
            if (id >= 0) chance *= id < shares[reel].Length ? shares[reel][id] : 0;
        }

        return chance;
    }

    /// <summary>Each entry's share of the return in percent, and the sums without and with free spins.</summary>
    public static (List<(PayLine Entry, double Probability, double Percent)> Rows, double Sum, double WithFreeSpins) CreatePayTable(IEnumerable<PayLine> fullPayTable, float[][] shares)
    {
        var rows = fullPayTable.Select(entry => (entry, Probability(entry, shares), Probability(entry, shares) * 100 * entry.pay)).ToList();
        var sum = rows.Sum(row => row.Item3);
        return (rows, sum, sum + rows.Sum(row => sum * row.Item2 * row.entry.freeSpins));
    }

    /// <summary>Every window a reel can stop on: so many consecutive strip entries from each position.</summary>
    public static List<int[]> CreateTriples(IReadOnlyList<int> strip, int windowSize = 3) =>
        [.. Enumerable.Range(0, strip.Count).Select(position => Enumerable.Range(0, windowSize).Select(cell => strip[(position + cell) % strip.Count]).ToArray())];

    /// <summary>What a set of windows pays over the given lines: calculations, windows that won, and the return in percent.</summary>
    public static (long Calcs, long Wins, double Payout, double Percent) CalcWin(
        IEnumerable<int[][]> windows, IReadOnlyList<IReadOnlyList<int?>> lines, IReadOnlyList<PayLine> fullPayTable, PayTable table)
    {
        var (calcs, wins, payout) = (0L, 0L, 0.0);
        foreach (var window in windows)
        {
            calcs++;
            var found = lines.Select(line => WinSearch.FindWin(line, window, fullPayTable)).OfType<WinData>().ToList();
            if (WinSearch.Scatter(window, table).Win is { } scatter) found.Add(scatter);
            if (found.Count > 0) wins++;
            payout += WinSearch.Coins(found, 1, useLineBetMultiplier: false);
        }

        return (calcs, wins, payout, calcs == 0 ? 0 : payout / (calcs * Math.Max(1, lines.Count)) * 100);
    }

    /// <summary>Every combination of one window a reel.</summary>
    public static IEnumerable<int[][]> AllWindows(IReadOnlyList<IReadOnlyList<int>> strips, int windowSize = 3)
    {
        IEnumerable<int[][]> combos = [[]];
        foreach (var triples in strips.Select(strip => CreateTriples(strip, windowSize)))
        {
            var reel = triples;
            combos = combos.SelectMany(combo => reel.Select(triple => (int[][])[.. combo, triple]));
        }

        return combos;
    }

    /// <summary>So many windows drawn at random, each reel at a uniform position.</summary>
    public static IEnumerable<int[][]> RandomWindows(IReadOnlyList<IReadOnlyList<int>> strips, int count, Random random, int windowSize = 3)
    {
        var triples = strips.Select(strip => CreateTriples(strip, windowSize)).ToList();
        for (var i = 0; i < count; i++) yield return [.. triples.Select(reel => reel[random.Next(reel.Count)])];
    }
}
