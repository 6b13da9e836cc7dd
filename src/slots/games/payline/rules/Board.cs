namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The symbols of a board, row 0 at the top. Ids below the symbol count are the table's symbols; the three after a gap mark a
/// cell not yet given one, the wild and the scatter.
/// </summary>
public sealed class Board
{
    readonly int[,] cells;

    public Board(int rows, int reels, int symbolCount)
    {
        cells = new int[rows, reels];
        SymbolCount = symbolCount;
        Clear();
    }

    Board(Board other)
    {
        cells = (int[,])other.cells.Clone();
        SymbolCount = other.SymbolCount;
    }

    public int Rows => cells.GetLength(0);

    public int Reels => cells.GetLength(1);

    public int SymbolCount { get; }

    public int Placeholder => SymbolCount + 1;

    public int Wild => SymbolCount + 2;

    public int Scatter => SymbolCount + 3;

    public int this[int row, int reel]
    {
        get => cells[row, reel];
        set => cells[row, reel] = value;
    }

    public Board Copy() => new(this);

    public void Clear()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var reel = 0; reel < Reels; reel++)
                cells[row, reel] = Placeholder;
        }
    }

    /// <summary>The cells of one reel from the top, as the reels show them.</summary>
    public IEnumerable<int> Reel(int reel) => Enumerable.Range(0, Rows).Select(row => cells[row, reel]);
}

/// <summary>A winning line: its number in the layout's list and how many cells from the left it covers.</summary>
public readonly record struct LineWin(int Line, int Length, decimal Pay);

/// <summary>What a board pays, line by line.</summary>
public sealed record Evaluation(decimal Pay, IReadOnlyList<LineWin> Lines)
{
    public static Evaluation Of(Board board, IReadOnlyList<int[]> lines, SymbolTable table, decimal betPerLine)
    {
        var wins = new List<LineWin>();
        if (board.Reels >= 2)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var rows = lines[i];
                var first = board[rows[0], 0];
                var run = 1;
                while (run < board.Reels && board[rows[run], run] is var cell && (cell == first || cell == board.Wild) && cell != board.Placeholder)
                    run++;
                if (run >= 3)
                    wins.Add(new LineWin(i, run, betPerLine * table.MultiplierOf(first, run)));
            }
        }
        return new Evaluation(wins.Sum(win => win.Pay), wins);
    }

    /// <summary>The information panel's account of the board.</summary>
    public string Summary
    {
        get
        {
            var multipliers = string.Concat(Lines.Select(win => $"Line {win.Line}: x{win.Length} {Money.Plain(win.Pay)}, "));
            return $"Return to Player Rs: {Money.Format(Pay)}\n\nMultipliers: {multipliers}";
        }
    }

    public bool SameWinsAs(Evaluation other) => Pay == other.Pay && Lines.SequenceEqual(other.Lines);
}
