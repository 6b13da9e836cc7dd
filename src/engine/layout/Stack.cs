namespace Ulvanta.Engine;

/// <summary>Children side by side, centred vertically.</summary>
public class Row(params IEnumerable<Node> children) : Stack(vertical: false, children);

/// <summary>Children one below the other, each as wide as the column.</summary>
public class Column(params IEnumerable<Node> children) : Stack(vertical: true, children);

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Weight = 1;
}

/// <summary>Lines its children up along one axis. Setting <see cref="Vertical"/> turns a row into a column and back.</summary>
public class Stack : Node
{
    Align? chosenAlign;
    bool overflows;

    public Stack(bool vertical, params IEnumerable<Node> children)
        : base(children) => Vertical = vertical;

    public bool Vertical { get; set => Relayout(ref field, value); }

    public float Gap { get; set => Relayout(ref field, value); }

    /// <summary>Where the children stand across the axis; by default stretched in a column and centred in a row.</summary>
    public Align Align { get => chosenAlign ?? (Vertical ? Align.Stretch : Align.Center); set => Relayout(ref chosenAlign, value); }

    /// <summary>Where the children stand along the axis when none of them grows.</summary>
    public Align Justify { get; set => Relayout(ref field, value); }

    public override bool Overflows => overflows && !Clips;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var (_, share, count) = Divide(room);
        var total = new Vector2(Gap * Math.Max(0, count - 1), 0);
        foreach (var child in ChildList)
        {
            if (InLine(child))
            {
                var wish = Along(MeasureChild(child, room, share) + child.Margin.Total);
                total = new Vector2(total.X + wish.X, Math.Max(total.Y, wish.Y));
            }
        }

        return Along(total);
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        var (spare, share, count) = Divide(room);
        overflows = spare < -1;
        spare = share > 0 ? 0 : Math.Max(0, spare);
        var gap = Gap + (Justify == Align.Stretch && count > 1 ? spare / (count - 1) : 0);
        var cursor = spare * Fraction(Justify);
        var align = Align;

        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            if (!InLine(child))
            {
                if (child.Visible)
                {
                    ArrangeFreely(child, topLeft, room);
                }

                continue;
            }

            var margin = Along(child.Margin.Total);
            var breadth = Along(room).Y - margin.Y;
            var size = Along(MeasureChild(child, room, share));
            if (child.Weight > 0)
            {
                size.X = Math.Max(0, share * child.Weight - margin.X);
            }

            var fills = align == Align.Stretch || (Vertical ? child.FillsWidth : child.FillsHeight);
            if (fills && (Vertical ? child.Width : child.Height) is null)
            {
                size.Y = Math.Min(breadth, Along(child.MaxSize).Y);
            }

            // A child too narrow to stretch is centred, unless it is pinned to the far side.
            var across = align == Align.Stretch ? Math.Max(0.5f, Along(child.Anchor).Y) : Fraction(align);
            child.Arrange(topLeft + child.Margin.TopLeft + Along(new Vector2(cursor, (breadth - size.Y) * across)), Along(size));
            cursor += size.X + margin.X + gap;
        }
    }

    static bool InLine(Node child) => child.Visible && !child.Floats;

    static float Fraction(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    /// <summary>Swaps between (x, y) and (along the axis, across it).</summary>
    Vector2 Along(Vector2 size) => Vertical ? new Vector2(size.Y, size.X) : size;

    Vector2 MeasureChild(Node child, Vector2 room, float share) =>
        child.Measure((child.Weight > 0 ? Along(Along(room) with { X = share * child.Weight }) : room) - child.Margin.Total);

    /// <summary>The room left by the children that do not grow, and how much of it one unit of weight gets.</summary>
    (float Spare, float Share, int Count) Divide(Vector2 room)
    {
        var (spare, weight, count) = (Along(room).X, 0f, 0);
        foreach (var child in ChildList)
        {
            if (InLine(child))
            {
                spare -= (count++ > 0 ? Gap : 0) + (child.Weight > 0 ? 0 : Along(MeasureChild(child, room, 0) + child.Margin.Total).X);
                weight += child.Weight;
            }
        }

        return (spare, weight > 0 ? Math.Max(0, spare) / weight : 0, count);
    }
}
