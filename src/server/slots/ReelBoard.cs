namespace Ulvanta.Server.Slots;

/// <summary>One winning payline of a round: its number from 1, the symbol and what it multiplies.</summary>
sealed record ReelWin(int payline, string symbol, int multiply);

/// <summary>
/// The reel slot's rules: five reels of three rows, drawn cell by cell, and ten paylines. "W" stands for any other letter
/// and "*" is a blank that pays nothing. A line pays for its run from the left reel, of three or more.
/// </summary>
static class ReelBoard
{
    public const int Reels = 5, Rows = 3;

    public const string Blank = "*", Wild = "W";

    /// <summary>Each line's row on each reel, from the left; row 0 is the top.</summary>
    static readonly int[][] LineRows =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
    ];

    /// <summary>Each line as the cells that it crosses, counted row by row from the top left, as the grid is sent.</summary>
    public static readonly int[][] Paylines = [.. LineRows.Select(rows => rows.Select((row, reel) => row * Reels + reel).ToArray())];

    public static readonly (string Symbol, int Weight)[] Symbols = [(Blank, 30), ("A", 25), ("B", 20), ("C", 15), (Wild, 10)];

    /// <summary>By symbol, then by the length of the run as text, as the status carries it.</summary>
    public static readonly Dictionary<string, Dictionary<string, int>> Paytable = new()
    {
        ["A"] = Pays(5, 10, 25),
        ["B"] = Pays(6, 15, 40),
        ["C"] = Pays(10, 25, 60),
        [Wild] = Pays(20, 50, 150),
    };

    public static string[] Draw(Random chance)
    {
        var total = Symbols.Sum(symbol => symbol.Weight);
        return [.. Enumerable.Range(0, Reels * Rows).Select(_ => Pick(chance.Next(total)))];
    }

    public static List<ReelWin> Judge(IReadOnlyList<string> grid)
    {
        if (grid.Count != Reels * Rows || grid.Any(cell => Symbols.All(known => known.Symbol != cell)))
            throw new ArgumentException($"Not a grid: {string.Join(' ', grid)}", nameof(grid));

        var wins = new List<ReelWin>();
        foreach (var (line, number) in Paylines.Select((line, i) => (line, i + 1)))
        {
            var cells = line.Select(cell => grid[cell]).ToList();
            if (cells[0] == Blank)
                continue;
            var symbol = cells.FirstOrDefault(cell => cell != Wild) is { } first and not Blank ? first : Wild;
            var run = cells.TakeWhile(cell => cell == symbol || cell == Wild).Count();
            if (run >= 3)
                wins.Add(new ReelWin(number, symbol, Paytable[symbol][Wire.Text(run)]));
        }
        return wins;
    }

    /// <summary>All that a stake brings back: the stake is spread over the ten lines.</summary>
    public static decimal Payout(decimal stake, IEnumerable<ReelWin> wins) => stake * wins.Sum(win => win.multiply) / Paylines.Length;

    static string Pick(int draw)
    {
        foreach (var (symbol, weight) in Symbols)
        {
            if ((draw -= weight) < 0)
                return symbol;
        }
        throw new ArgumentOutOfRangeException(nameof(draw));
    }

    static Dictionary<string, int> Pays(int three, int four, int five) => new() { ["3"] = three, ["4"] = four, ["5"] = five };
}
