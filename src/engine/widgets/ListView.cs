namespace Ulvanta.Engine;

/// <summary>
/// A scrolling list of rows of one height. Only the rows in sight exist: each is built as it comes into view and destroyed
/// as it leaves, so a row keeps no state of its own.
/// </summary>
public class ListView<T> : ScrollView
{
    // One more row at each end lets Tab walk on through the list.
    const int Spare = 1;

    readonly Func<T, int, Node> build;
    readonly List<Node> rows = [];
    int first;

    public ListView(float rowHeight, Func<T, int, Node> build)
        : base(new Node { Height = 0 }) => (this.build, RowHeight) = (build, rowHeight);

    public ListView(float rowHeight, Func<T, Node> build)
        : this(rowHeight, (item, _) => build(item))
    {
    }

    /// <summary>The list keeps a copy, and its scroll position: set it again to show a change.</summary>
    public IReadOnlyList<T> Items { get; set => Rebuild(ref field, [.. value]); } = [];

    public float RowHeight { get; set => Rebuild(ref field, value); }

    public float Gap { get; set => Rebuild(ref field, value); }

    float Pitch => RowHeight + Gap;

    /// <summary>Builds the rows in sight anew.</summary>
    public void Refresh()
    {
        Content.Clear();
        rows.Clear();
        Content.Height = Math.Max(0, Items.Count * Pitch - Gap);
        InvalidateLayout();
    }

    public void ScrollToRow(int index, bool smooth = true) => Reveal(index * Pitch, index * Pitch + RowHeight, smooth);

    protected override void OnViewChanged()
    {
        var top = Offset - Padding.Top;
        var from = Math.Clamp((int)(top / Pitch) - Spare, 0, Items.Count);
        var to = Math.Clamp((int)MathF.Ceiling((top + Size.Y) / Pitch) + Spare, from, Items.Count);

        while (rows.Count > 0 && first < from)
        {
            Drop(0);
            first++;
        }

        while (rows.Count > 0 && first + rows.Count > to)
        {
            Drop(rows.Count - 1);
        }

        first = rows.Count == 0 ? from : first;
        while (first > from)
        {
            Build(--first, 0);
        }

        while (first + rows.Count < to)
        {
            Build(first + rows.Count, rows.Count);
        }
    }

    void Build(int index, int place)
    {
        // A row that cannot be built is logged and left blank, rather than ending the layout of the whole scene.
        Node? row = null;
        Invoke(() => row = build(Items[index], index));
        rows.Insert(place, Content.Insert(place, (row ?? new Node()).Floating().FillWidth().Tall(RowHeight).At(0, index * Pitch)));
    }

    void Drop(int place)
    {
        rows[place].Destroy();
        rows.RemoveAt(place);
    }

    void Rebuild<TValue>(ref TValue field, TValue value)
    {
        if (Change(ref field, value))
        {
            Refresh();
        }
    }
}
