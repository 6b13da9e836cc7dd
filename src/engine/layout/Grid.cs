namespace Ulvanta.Engine;

/// <summary>Children in cells of one size, filled row by row, or column by column when <see cref="Rows"/> is set.</summary>
public class Grid : Node
{
    public Grid(int columns, params IEnumerable<Node> children)
        : base(children) => Columns = columns;

    public int Columns { get; set => Relayout(ref field, value); }

    /// <summary>A fixed number of rows, for a grid that grows sideways. Overrides <see cref="Columns"/>.</summary>
    public int? Rows { get; set => Relayout(ref field, value); }

    public Vector2 Gap { get; set => Relayout(ref field, value); }

    /// <summary>Null to share the grid's width out evenly.</summary>
    public float? CellWidth { get; set => Relayout(ref field, value); }

    /// <summary>Null to share the grid's height out evenly; a grid that is free to choose takes its tallest child's.</summary>
    public float? CellHeight { get; set => Relayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var shape = Shape();
        var offer = new Vector2(Cell(room, shape).X, CellHeight ?? float.PositiveInfinity);
        var largest = Vector2.Zero;
        foreach (var child in ChildList)
        {
            if (InCell(child))
            {
                largest = Vector2.Max(largest, child.Measure(offer));
            }
        }

        return Vector2.Max(default, (new Vector2(CellWidth ?? largest.X, CellHeight ?? largest.Y) + Gap) * shape - Gap);
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        var cell = Cell(room, Shape());
        var index = 0;
        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            if (InCell(child))
            {
                var place = Rows is { } rows ? new Vector2(index / rows, index % rows) : new Vector2(index % Columns, index / Columns);
                var size = new Vector2(child.Width ?? cell.X, child.Height ?? cell.Y);
                child.Arrange(topLeft + place * (cell + Gap) + (cell - size) / 2, size);
                index++;
            }
            else if (child.Visible)
            {
                ArrangeFreely(child, topLeft, room);
            }
        }
    }

    static bool InCell(Node child) => child.Visible && !child.Floats;

    Vector2 Cell(Vector2 room, Vector2 shape)
    {
        var even = (room + Gap) / Vector2.Max(shape, Vector2.One) - Gap;
        return new Vector2(CellWidth ?? even.X, CellHeight ?? even.Y);
    }

    /// <summary>How many columns and rows the children need.</summary>
    Vector2 Shape()
    {
        var count = 0f;
        foreach (var child in ChildList)
        {
            count += InCell(child) ? 1 : 0;
        }

        return Rows is { } rows ? new Vector2(MathF.Ceiling(count / rows), rows) : new Vector2(Columns, MathF.Ceiling(count / Columns));
    }
}
