namespace Ulvanta.Art;

/// <summary>Records under their headings. Give it a height, or let it grow in a column. It is busy until it has rows.</summary>
public class DataTable<T> : Column
{
    const float RowHeight = 56;

    readonly IReadOnlyList<TableColumn<T>> columns;
    readonly List<Label> headings;
    readonly ListView<T> list;

    public DataTable(params IReadOnlyList<TableColumn<T>> columns)
    {
        this.columns = columns;
        headings = [.. columns.Select(column => column.Title())];

        // The list reaches a little beyond the headings, which leaves room for its scroll bar and a row's focus ring.
        list = new ListView<T>(RowHeight, BuildRow).Padded((10, 4)).Fill((-10, 0));
        Add(Line(headings).Tall(48).Padded((16, 4)).On(Skins.Card));
        Add(new Node(list, Status) { MinSize = new Vector2(0, 150) }.Grow());
        Status.ShowBusy();
    }

    public ListStatus Status { get; } = new();

    public string EmptyText { get => Status.EmptyText; set => Status.EmptyText = value; }

    /// <summary>Setting them ends the busy state.</summary>
    public IReadOnlyList<T> Rows
    {
        get => list.Items;
        set
        {
            list.Items = value;
            Status.ShowCount(value.Count);
        }
    }

    /// <summary>Listening to this, before the rows are set, makes each row a button.</summary>
    public event Action<T>? RowTapped;

    /// <summary>For a column whose meaning changes with the rows.</summary>
    public void SetHeading(int column, string heading) => headings[column].Text = heading;

    /// <summary>Drops the rows while new ones are on their way.</summary>
    public void ShowBusy()
    {
        list.Items = [];
        Status.ShowBusy();
    }

    /// <summary>Drops the rows and says why there are none.</summary>
    public void ShowEmpty(string? text = null)
    {
        list.Items = [];
        Status.ShowEmpty(text);
    }

    /// <summary>Drops the rows and says why they could not be had.</summary>
    public void ShowFailure(string text)
    {
        list.Items = [];
        Status.ShowFailure(text);
    }

    static Row Line(IEnumerable<Node> cells) => new(cells) { Gap = 14, Padding = (16, 6) };

    Node BuildRow(T item, int index)
    {
        var line = Line(columns.Select(column => column.Build(item, index)));
        var stripe = index % 2 == 1 ? Skins.Flat(SKColors.White.WithAlpha(9), 11) : null;
        return RowTapped is null
            ? line.On(stripe)
            : new Button(Skins.Ghost with { Normal = stripe, PressedScale = 1 }, line.Fill()).OnTap(() => RowTapped?.Invoke(item));
    }
}
