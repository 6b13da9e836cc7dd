namespace Ulvanta.Wallet.Common;

/// <summary>Amounts to tap, in as many columns as the width allows.</summary>
sealed class AmountGrid : Node
{
    const float Gap = 16;

    public static int Columns(float width, int count) =>
        Math.Min(Math.Max(count, 1), width switch { >= 1100 => 5, >= 820 => 4, >= 560 => 3, _ => 2 });

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (columns, cell) = Plan(room.X);
        var rows = (Children.Count + columns - 1) / columns;
        return new Vector2(room.X, Math.Max(0, rows * (cell.Y + Gap) - Gap));
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        var (columns, cell) = Plan(room.X);
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].Arrange(topLeft + new Vector2(i % columns, i / columns) * (cell + new Vector2(Gap)), cell);
        }
    }

    /// <summary>A lone amount takes half the row, which leaves it room to swell when it is chosen.</summary>
    (int Columns, Vector2 Cell) Plan(float width)
    {
        var columns = Columns(width, Math.Max(2, Children.Count));
        var cellWidth = (width + Gap) / columns - Gap;
        return (columns, new Vector2(cellWidth, MathF.Round(Math.Clamp(0.4f * cellWidth, 68, 96))));
    }
}
