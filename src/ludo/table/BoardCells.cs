namespace Ulvanta.Ludo.Table;

/// <summary>
/// The board as a grid of 15 × 15 cells: a yard in each corner, the ring and the home columns on the cross between them,
/// and home in the middle. Corner 0 is bottom left and the corners follow clockwise, the way the tokens walk.
/// </summary>
public static class BoardCells
{
    public const int Size = 15;
    public static readonly (int Col, int Row) Centre = (7, 7);

    /// <summary>Corner 0's path from its start, once round the ring.</summary>
    static readonly (int Col, int Row)[] Ring = [.. RingOfCornerZero()];

    /// <summary>The cell of a corner's token at a position of its path; the centre at home. The yard has no cell.</summary>
    public static (int Col, int Row) Cell(int corner, int position)
    {
        var cell = position switch
        {
            < 0 => throw new ArgumentOutOfRangeException(nameof(position)),
            <= 50 => Ring[position],
            < 56 => (7, 13 - (position - 51)),
            _ => Centre,
        };
        return Turned(cell, corner);
    }

    /// <summary>The cell that corner 0's ring square stands on, which the other corners share.</summary>
    public static (int Col, int Row) RingCell(int square) => Ring[square];

    /// <summary>The top-left cell of a corner's six-by-six yard.</summary>
    public static (int Col, int Row) YardCorner(int corner) => corner switch
    {
        0 => (0, 9),
        1 => (0, 0),
        2 => (9, 0),
        _ => (9, 9),
    };

    /// <summary>A quarter turn clockwise about the centre for each corner.</summary>
    public static (int Col, int Row) Turned((int Col, int Row) cell, int corner)
    {
        for (var turn = 0; turn < corner; turn++)
        {
            cell = (Size - 1 - cell.Row, cell.Col);
        }

        return cell;
    }

    static IEnumerable<(int, int)> RingOfCornerZero()
    {
        for (var row = 13; row >= 9; row--) yield return (6, row);
        for (var col = 5; col >= 0; col--) yield return (col, 8);
        yield return (0, 7);
        for (var col = 0; col <= 5; col++) yield return (col, 6);
        for (var row = 5; row >= 0; row--) yield return (6, row);
        yield return (7, 0);
        for (var row = 0; row <= 5; row++) yield return (8, row);
        for (var col = 9; col <= 14; col++) yield return (col, 6);
        yield return (14, 7);
        for (var col = 14; col >= 9; col--) yield return (col, 8);
        for (var row = 9; row <= 14; row++) yield return (8, row);
        yield return (7, 14);
        yield return (6, 14);
    }
}
