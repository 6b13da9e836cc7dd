namespace Ulvanta.Slots.Games.Payline;

/// <summary>What every board of one slot shares: its shape, its lines, its symbols and their pays.</summary>
public sealed record PaylineRules(BoardLayout Layout, int SymbolCount, SymbolTable Table)
{
    public IReadOnlyList<int[]> Lines { get; } = Paylines.For(Layout);

    public int Rows => Paylines.Size(Layout).Rows;

    public int Reels => Paylines.Size(Layout).Reels;

    public Board NewBoard() => new(Rows, Reels, SymbolCount);

    public Evaluation Evaluate(Board board, decimal betPerLine) => Evaluation.Of(board, Lines, Table, betPerLine);
}
