namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// Invents a board that pays a granted amount: the chosen line pays are laid on shuffled lines, the other cells are filled with
/// symbols that were not chosen, and the board is taken once it pays no more than the amount and comes close enough. The
/// closeness asked for loosens by one unit of money with every try after the 200th. It works a few tries at a time, so that
/// the reels keep turning while it searches.
/// </summary>
public sealed class BoardSearch
{
    public const int Tries = 3000;
    public const int TriesAFrame = 20;
    public const string NothingFound = "No Combination found in 3000 tries (Combination may not be possible)";

    const int StrictTries = 199;
    const int FillAttempts = 8;

    readonly PaylineRules rules;
    readonly decimal ratio, amount, betPerLine;
    readonly SpinKind kind;
    readonly BoardCache cache;
    readonly Random chance;
    readonly List<Symbol> chosen;
    readonly List<int> fillers;
    readonly int scatters;

    int tries;
    (Board Board, Evaluation Evaluation)? best;

    /// <param name="ratio">The grant divided by the bet: the higher it is, the more often a run may overwrite another.</param>
    public BoardSearch(PaylineRules rules, decimal ratio, decimal amount, decimal betPerLine, SpinKind kind, BoardCache cache, Random chance)
    {
        (this.rules, this.ratio, this.amount, this.betPerLine, this.kind, this.cache, this.chance) =
            (rules, ratio, amount, betPerLine, kind, cache, chance);
        scatters = chance.Next(3, 5);
        chosen = amount > 0 ? rules.Table.Choose(amount, betPerLine) : [];
        var winners = chosen.Select(symbol => symbol.ImageIndex).ToHashSet();
        fillers = [.. rules.Table.Symbols.Select(symbol => symbol.ImageIndex).Where(id => !winners.Contains(id)).Distinct()];
        if (amount <= 0)
            Result = Losing() with { Source = BoardSource.Nothing };
    }

    /// <summary>The line pays that the boards are built of.</summary>
    public IReadOnlyList<Symbol> Chosen => chosen;

    /// <summary>Set once the search is over.</summary>
    public BoardResult? Result { get; private set; }

    /// <summary>The whole search at once, for a caller that need not keep frames short.</summary>
    public BoardResult Run()
    {
        while (!Step())
        {
        }
        return Result!;
    }

    /// <summary>A few more tries. True once <see cref="Result"/> is set.</summary>
    public bool Step()
    {
        for (var i = 0; i < TriesAFrame && Result is null; i++)
        {
            if (tries == Tries)
            {
                Result = GiveUp();
                break;
            }
            Try(++tries);
        }
        return Result is not null;
    }

    void Try(int number)
    {
        var board = rules.NewBoard();
        var plans = Plan();
        Place(board, plans);
        var counted = rules.Evaluate(board, betPerLine);
        if (counted.Pay > amount || !Fill(board, counted))
            return;

        var tolerance = Math.Max(0, number - StrictTries);
        if (amount - counted.Pay <= tolerance)
        {
            cache.Add(ratio, board);
            Result = new BoardResult(board, counted, BoardSource.Search, number);
        }
        else if (best is null || counted.Pay > best.Value.Evaluation.Pay)
        {
            best = (board, counted);
        }
    }

    /// <summary>Each chosen pay on a line of its own, the longest runs first.</summary>
    List<(int[] Rows, Symbol Symbol)> Plan()
    {
        var order = Enumerable.Range(0, rules.Lines.Count).ToArray();
        for (var p = 0; p < order.Length; p++)
        {
            var q = chance.Next(p, order.Length);
            (order[p], order[q]) = (order[q], order[p]);
        }
        return [.. chosen.Select((symbol, k) => (rules.Lines[order[k]], symbol)).OrderByDescending(plan => plan.symbol.Combination)];
    }

    void Place(Board board, List<(int[] Rows, Symbol Symbol)> plans)
    {
        foreach (var (rows, symbol) in plans)
        {
            for (var reel = 0; reel < symbol.Combination; reel++)
            {
                if (board[rows[reel], reel] == board.Placeholder)
                {
                    board[rows[reel], reel] = symbol.ImageIndex;
                    continue;
                }

                // A run that meets another may take its cells, more often the larger the grant.
                if ((decimal)(chance.NextDouble() * 5) < ratio)
                {
                    for (var over = 0; over < symbol.Combination; over++)
                        board[rows[over], over] = symbol.ImageIndex;
                }
                break;
            }
        }

        var budget = chance.Next(1, 5);
        var wilds = 0;
        foreach (var (rows, symbol) in plans)
        {
            for (var reel = 1; reel < symbol.Combination; reel++)
            {
                if (board[rows[reel], reel] == symbol.ImageIndex)
                    continue;
                board[rows[reel], reel] = wilds <= budget ? board.Wild : symbol.ImageIndex;
                if (board[rows[reel], reel] == board.Wild)
                    wilds++;
            }
        }
    }

    /// <summary>
    /// Gives the empty cells symbols that were not chosen, and scatters when the spin wins free spins. Fillers can still make
    /// a line of their own, so they are drawn again until the board pays just what was counted; false when they never do.
    /// </summary>
    bool Fill(Board board, Evaluation counted)
    {
        if (fillers.Count == 0)
            return false;

        var empty = new List<(int Row, int Reel)>();
        for (var row = 0; row < board.Rows; row++)
        {
            for (var reel = 0; reel < board.Reels; reel++)
            {
                if (board[row, reel] == board.Placeholder)
                    empty.Add((row, reel));
            }
        }

        for (var attempt = 0; attempt < FillAttempts; attempt++)
        {
            var k = attempt == 0 ? 0 : chance.Next(fillers.Count);
            foreach (var (row, reel) in empty)
            {
                board[row, reel] = fillers[k++];
                if (k == fillers.Count)
                    k = chance.Next(fillers.Count);
            }
            if (kind == SpinKind.Triggering)
                Scatter(board, empty);
            if (rules.Evaluate(board, betPerLine).SameWinsAs(counted))
                return true;
        }
        return false;
    }

    void Scatter(Board board, List<(int Row, int Reel)> cells)
    {
        var shuffled = cells.OrderBy(_ => chance.Next()).Take(scatters);
        foreach (var (row, reel) in shuffled)
            board[row, reel] = board.Scatter;
    }

    BoardResult GiveUp()
    {
        if (cache.Pick(ratio, amount, board => rules.Evaluate(board, betPerLine), chance) is { } cached)
            return new BoardResult(cached.Board, cached.Evaluation, BoardSource.Cache, tries);

        // Better the closest board that was found than a losing one: the player was granted money.
        return best is { } closest ? new BoardResult(closest.Board, closest.Evaluation, BoardSource.BestTry, tries) : Losing();
    }

    /// <summary>
    /// A board that pays nothing: the first two reels count up through the symbols from a random one, and the rest are drawn
    /// again until no line is made.
    /// </summary>
    BoardResult Losing()
    {
        var board = rules.NewBoard();
        var n = rules.SymbolCount;
        var b = chance.Next(n);
        for (var row = 0; row < board.Rows; row++)
        {
            board[row, 0] = b;
            b = b + 1 < n ? b + 1 : 0;
        }
        for (var row = 0; row < board.Rows; row++)
        {
            b = b + 2 < n ? b + 2 : 0;
            board[row, 1] = b;
        }

        Evaluation evaluation;
        do
        {
            var drawn = new List<(int Row, int Reel)>();
            for (var reel = 2; reel < board.Reels; reel++)
            {
                for (var row = 0; row < board.Rows; row++)
                {
                    board[row, reel] = chance.Next(n);
                    drawn.Add((row, reel));
                }
            }
            if (kind == SpinKind.Triggering)
                Scatter(board, drawn);
            evaluation = rules.Evaluate(board, betPerLine);
        }
        while (evaluation.Lines.Count > 0);
        return new BoardResult(board, evaluation, BoardSource.Losing, tries);
    }
}
