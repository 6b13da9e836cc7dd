namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// What a stopped window pays. The window is the symbol ids of each reel from the left, each reel's cells from the bottom;
/// a line names one cell on each reel, or none where it passes no cell.
/// </summary>
public static class WinSearch
{
    /// <summary>The best entry for one line. A greater pay wins, or more free spins when the pay is not greater; ties keep the earlier.</summary>
    public static WinData? FindWin(IReadOnlyList<int?> line, IReadOnlyList<int[]> window, IReadOnlyList<PayLine> fullPayTable)
    {
        WinData? win = null;
        foreach (var entry in fullPayTable)
        {
            if (Match(line, window, entry) is not { } match) continue;
            if (win is null || match.pay > win.pay || match.freeSpins > win.freeSpins) win = match;
        }

        return win;
    }

    public static WinData? Match(IReadOnlyList<int?> line, IReadOnlyList<int[]> window, PayLine entry)
    {
        if (entry.line.Length < line.Count) return null;
        var spots = new List<Spot>();
        for (var reel = 0; reel < line.Count; reel++)
        {
            var wanted = entry.line[reel];
            if (wanted == -1) continue;
            if (line[reel] is not { } cell || window[reel][cell] != wanted) return null;
            spots.Add(new Spot(reel, cell));
        }

        return new WinData(spots, entry.freeSpins, entry.pay, entry.payMult, entry.freeSpinsMult, entry.LineEvent);
    }

    /// <summary>Every cell that shows the symbol, reels from the left and cells from the bottom.</summary>
    public static List<Spot> Cells(IReadOnlyList<int[]> window, Func<int, bool> which) =>
        [.. window.SelectMany((cells, reel) => cells.Select((id, cell) => (id, spot: new Spot(reel, cell)))).Where(seen => which(seen.id)).Select(seen => seen.spot)];

    /// <summary>The scatter entry for exactly as many scatters as show; of several such entries the last pays.</summary>
    public static (List<Spot> Symbols, WinData? Win) Scatter(IReadOnlyList<int[]> window, PayTable table)
    {
        var symbols = Cells(window, id => id == table.scatter_id);
        if (!table.useScatter) return (symbols, null);
        var entry = table.scatterPayTable.LastOrDefault(pay => pay.scattersCount >= 1 && pay.scattersCount == symbols.Count);
        return (symbols, entry is null ? null : new WinData(symbols, entry.freeSpins, entry.pay, entry.payMult, entry.freeSpinsMult, entry.WinEvent));
    }

    /// <summary>
    /// Counts the jackpot symbol, or the symbol that shows most (the first seen on a tie), and names the highest jackpot
    /// in use whose count it reaches.
    /// </summary>
    public static (JackPotType Type, List<Spot> Symbols) JackPot(IReadOnlyList<int[]> window, PayTable table)
    {
        if (!table.useMiniJacPot && !table.useMaxiJacPot && !table.useMegaJacPot) return (JackPotType.None, []);
        var groups = window.SelectMany(cells => cells).GroupBy(id => id).ToList();
        if (groups.Count == 0) return (JackPotType.None, []);
        var symbol = table.jp_symbol_id != -1 ? table.jp_symbol_id : groups.Aggregate((most, group) => group.Count() > most.Count() ? group : most).Key;
        var count = window.Sum(cells => cells.Count(id => id == symbol));
        if (count == 0) return (JackPotType.None, []);

        var type = Reaches(table.useMegaJacPot, table.megaJackPotCount) ? JackPotType.Mega
            : Reaches(table.useMaxiJacPot, table.maxiJackPotCount) ? JackPotType.Maxi
            : Reaches(table.useMiniJacPot, table.miniJackPotCount) ? JackPotType.Mini
            : JackPotType.None;
        return type == JackPotType.None ? (type, []) : (type, Cells(window, id => id == symbol));

        bool Reaches(bool used, int needed) => used && needed >= 1 && count >= needed;
    }

    /// <summary>The coins of all wins: their pays summed, times every multiplier above 1, times the line bet when asked.</summary>
    public static int Coins(IEnumerable<WinData> wins, int lineBet, bool useLineBetMultiplier)
    {
        var list = wins.ToList();
        var coins = list.Sum(win => win.pay) * list.Aggregate(1, (product, win) => product * Math.Max(1, win.payMult));
        return useLineBetMultiplier ? coins * lineBet : coins;
    }

    public static int FreeSpins(IEnumerable<WinData> wins, int lineBet, bool useLineBetFreeSpinMultiplier)
    {
        var list = wins.ToList();
        var spins = list.Sum(win => win.freeSpins) * list.Aggregate(1, (product, win) => product * Math.Max(1, win.freeSpinsMult));
        return useLineBetFreeSpinMultiplier ? spins * lineBet : spins;
    }

    /// <summary>A jackpot's growth after a spin: a constant, or a share of its start amount in whole coins.</summary>
    public static int Grown(int amount, int start, JackPotIncType type, int increase) =>
        type == JackPotIncType.Const ? amount + increase : amount + start * increase / 100;
}
