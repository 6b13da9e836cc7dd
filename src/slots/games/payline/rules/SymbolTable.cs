namespace Ulvanta.Slots.Games.Payline;

/// <summary>A line pay: a run of <paramref name="Combination"/> cells of one symbol from the left reel pays the line bet times
/// <paramref name="Multiplier"/>.</summary>
public sealed record Symbol(int ImageIndex, int Multiplier, int Combination);

/// <summary>
/// The symbol table, in the designer's order, and the choice of the line pays that make up an amount. The first entry that
/// fits is taken again and again while it gets the amount; when that falls short of 95 %, the closest sum on at most
/// <see cref="MaxLines"/> lines is taken instead, the one with the fewest lines on a tie, and the first in table order after that.
/// </summary>
public sealed class SymbolTable
{
    const decimal CloseEnough = 0.95m;

    public SymbolTable(IReadOnlyList<Symbol> symbols, int maxLines)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLines, 1);
        if (symbols.Count == 0 || symbols.Any(symbol => symbol.Multiplier < 1 || symbol.Combination < 3))
            throw new ArgumentException("Every entry pays at least once the line bet, for a run of three or more.", nameof(symbols));
        (Symbols, MaxLines) = (symbols, maxLines);
    }

    public IReadOnlyList<Symbol> Symbols { get; }

    /// <summary>The most winning lines that one board carries.</summary>
    public int MaxLines { get; }

    /// <summary>The pay of each entry at this line bet, in table order.</summary>
    public List<decimal> Pays(decimal betPerLine) => Symbols.Select(symbol => symbol.Multiplier * betPerLine).ToList();

    /// <summary>The pay of a run, or 0 when the table has none for it. The last matching entry counts.</summary>
    public int MultiplierOf(int symbol, int run) =>
        Symbols.LastOrDefault(entry => entry.ImageIndex == symbol && entry.Combination == run)?.Multiplier ?? 0;

    /// <summary>The entries whose pays make up the amount as closely as they can without going above it.</summary>
    public List<Symbol> Choose(decimal amount, decimal betPerLine)
    {
        var greedy = Greedy(amount, betPerLine);
        return Total(greedy) * betPerLine >= CloseEnough * amount ? greedy : Closest(amount, betPerLine);
    }

    List<Symbol> Greedy(decimal amount, decimal betPerLine)
    {
        var chosen = new List<Symbol>();
        var total = 0m;
        while (chosen.Count < MaxLines && total < amount
            && Symbols.FirstOrDefault(symbol => total + symbol.Multiplier * betPerLine <= amount) is { } next)
        {
            chosen.Add(next);
            total += next.Multiplier * betPerLine;
        }
        return chosen;
    }

    /// <summary>
    /// The answer of a search through every ordered run of entries, in far less time: the largest reachable sum, then the
    /// fewest entries that reach it, then the entries that come first in table order, position by position.
    /// </summary>
    List<Symbol> Closest(decimal amount, decimal betPerLine)
    {
        var multipliers = Symbols.Select(symbol => symbol.Multiplier).ToArray();
        var most = (int)Math.Min(Math.Floor(amount / betPerLine), (decimal)MaxLines * multipliers.Max());

        // reach[k, u]: k entries can add up to exactly u units of the line bet.
        var reach = new bool[MaxLines + 1, most + 1];
        reach[0, 0] = true;
        for (var count = 1; count <= MaxLines; count++)
        {
            for (var units = 1; units <= most; units++)
                reach[count, units] = multipliers.Any(multiplier => multiplier <= units && reach[count - 1, units - multiplier]);
        }

        var (best, lines) = (from units in Enumerable.Range(0, most + 1).Reverse()
                             from count in Enumerable.Range(0, MaxLines + 1)
                             where reach[count, units]
                             select (units, count)).First();
        var chosen = new List<Symbol>();
        for (var left = lines; left > 0; left--)
        {
            var next = Enumerable.Range(0, multipliers.Length).First(i => multipliers[i] <= best && reach[left - 1, best - multipliers[i]]);
            chosen.Add(Symbols[next]);
            best -= multipliers[next];
        }
        return chosen;
    }

    static int Total(List<Symbol> chosen) => chosen.Sum(symbol => symbol.Multiplier);
}
