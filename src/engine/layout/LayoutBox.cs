namespace Ulvanta.Engine;

/// <summary>
/// The half of a node that has a size and a place. Layout has two steps: a parent measures what its children would
/// like, then arranges them. Both are remembered until something that matters to them changes.
/// </summary>
public abstract class LayoutBox
{
    static readonly Vector2 Unmeasured = new(float.NaN);

    // A stack asks twice, once to measure and once to arrange, so the last two answers are kept.
    (Vector2 Room, Vector2 Wish) newest = (Unmeasured, default), older = (Unmeasured, default);
    Vector2 slot;

    private protected LayoutBox() => Stage = Stage.Current;

    public Stage Stage { get; }

    /// <summary>The size as laid out.</summary>
    public Vector2 Size { get; private set; }

    public SKRect Box => SKRect.Create(Size.X, Size.Y);

    /// <summary>Null to be as wide as the content.</summary>
    public float? Width
    {
        get;
        set
        {
            if (Relayout(ref field, value) && value is { } width)
            {
                Size = Size with { X = width };
            }
        }
    }

    /// <summary>Null to be as tall as the content.</summary>
    public float? Height
    {
        get;
        set
        {
            if (Relayout(ref field, value) && value is { } height)
            {
                Size = Size with { Y = height };
            }
        }
    }

    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The offset of <see cref="Origin"/> from <see cref="Anchor"/>; in a row, column or grid, from the place given there.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The point of the parent that the position counts from, as a fraction of its size.</summary>
    public Vector2 Anchor { get; set => Relayout(ref field, value); }

    /// <summary>The point of this box that stands at the position, as a fraction of its size.</summary>
    public Vector2 Origin { get; set => Relayout(ref field, value); }

    public bool FillsWidth { get; set => Relayout(ref field, value); }

    public bool FillsHeight { get; set => Relayout(ref field, value); }

    /// <summary>In a row or column: this box's share of the room that the others leave.</summary>
    public float Weight { get; set => Relayout(ref field, value); }

    /// <summary>Placed by its anchor even in a row, column or grid, and ignored when the parent is measured.</summary>
    public bool Floats { get; set => Relayout(ref field, value); }

    public Edges Margin { get; set => Relayout(ref field, value); }

    public Edges Padding { get; set => Relayout(ref field, value); }

    /// <summary>The top-left corner in the parent's space, before scale and rotation.</summary>
    public Vector2 TopLeft => slot + Position - Origin * Size;

    internal bool NeedsLayout { get; private set; } = true;

    internal abstract List<Node> ChildList { get; }

    private protected abstract LayoutBox? LayoutParent { get; }

    public void InvalidateLayout()
    {
        Touch();
        for (var box = this; box is not null; box = box.LayoutParent)
        {
            box.NeedsLayout = true;
            box.newest.Room = box.older.Room = Unmeasured;
        }
    }

    /// <summary>The size this box would like within the room offered, which may be infinite.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (Width is { } fixedWidth && Height is { } fixedHeight)
        {
            return new Vector2(fixedWidth, fixedHeight);
        }

        if (room == newest.Room || room == older.Room)
        {
            return room == newest.Room ? newest.Wish : older.Wish;
        }

        var most = Vector2.Max(default, Vector2.Min(room, MaxSize));
        most = new Vector2(Width ?? most.X, Height ?? most.Y);
        var content = MeasureContent(Vector2.Max(default, most - Padding.Total)) + Padding.Total;
        var wish = Vector2.Min(Vector2.Max(content, MinSize), most);
        (older, newest) = (newest, (room, new Vector2(Width ?? wish.X, Height ?? wish.Y)));
        return newest.Wish;
    }

    /// <summary>Called by the parent's <see cref="ArrangeContent"/> to give this box its place.</summary>
    public void Arrange(Vector2 topLeft, Vector2 size)
    {
        Change(ref slot, topLeft + Origin * size);
        if (!NeedsLayout && size == Size)
        {
            return;
        }

        Touch();
        (Size, NeedsLayout) = (size, false);
        ArrangeContent(Padding.TopLeft, Vector2.Max(default, size - Padding.Total));
    }

    /// <summary>What the content needs inside the padding. By default that is the largest child, whatever its position.</summary>
    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var largest = Vector2.Zero;
        foreach (var child in ChildList)
        {
            if (child.Visible && !child.Floats)
            {
                largest = Vector2.Max(largest, child.Measure(child.FreeRoom(room)) + child.Margin.Total);
            }
        }

        return largest;
    }

    protected virtual void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        for (var i = 0; i < ChildList.Count; i++)
        {
            if (ChildList[i].Visible)
            {
                ArrangeFreely(ChildList[i], topLeft, room);
            }
        }
    }

    /// <summary>Places a child by its anchor. One that floats is anchored to the whole box, padding included.</summary>
    protected void ArrangeFreely(Node child, Vector2 topLeft, Vector2 room)
    {
        if (child.Floats)
        {
            (topLeft, room) = (default, Size);
        }

        var inner = Vector2.Max(default, room - child.Margin.Total);
        var size = child.FillsWidth && child.FillsHeight ? inner : child.Measure(child.FreeRoom(room));
        size = new Vector2(child.Width ?? (child.FillsWidth ? inner.X : size.X), child.Height ?? (child.FillsHeight ? inner.Y : size.Y));
        size = Vector2.Min(size, child.MaxSize);
        child.Arrange(topLeft + child.Margin.TopLeft + child.Anchor * inner - child.Origin * size, size);
    }

    /// <summary>Sets a property that moves the node or changes how it is blended.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        Touch();
        field = value;
        return true;
    }

    /// <summary>Sets a property that may change a size.</summary>
    protected bool Relayout<T>(ref T field, T value)
    {
        var changed = Change(ref field, value);
        if (changed)
        {
            InvalidateLayout();
        }

        return changed;
    }

    private protected void Touch()
    {
        Stage.AssertFrameThread();
        Stage.NeedsDraw = true;
    }

    Vector2 FreeRoom(Vector2 room) => new(
        FillsWidth ? room.X - Margin.Total.X : float.PositiveInfinity,
        FillsHeight ? room.Y - Margin.Total.Y : float.PositiveInfinity);
}
