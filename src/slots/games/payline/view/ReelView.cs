namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// One reel: a strip of symbols behind a window of four. While it spins the strip scrolls down and starts again; its last
/// cells repeat the first, so that the start is seamless. It stops with the board's column dropping into the window.
/// </summary>
sealed class ReelView : Node
{
    public const float CellWidth = 132, CellHeight = 118;

    /// <summary>Seconds for one pass of the strip, and for the last drop into place.</summary>
    const float SpinSeconds = 2, StopSeconds = 0.5f;

    const int StripLength = 20;

    readonly Picture[] strip = new Picture[StripLength];
    readonly Node belt = new();
    readonly int rows;
    Tween? scrolling;

    public ReelView(int rows)
    {
        this.rows = rows;
        (Width, Height, Clips) = (CellWidth, CellHeight * rows, true);
        for (var i = 0; i < StripLength; i++)
            strip[i] = belt.Add(new Picture().Sized(CellWidth, CellHeight).At(0, i * CellHeight));
        Add(belt.Sized(CellWidth, CellHeight * StripLength));
    }

    /// <summary>The cell in the window at this row, which a win makes pulse.</summary>
    public Picture Cell(int row) => strip[row];

    float Top => -(StripLength - rows) * CellHeight;

    public void Show(IEnumerable<Sprite?> column)
    {
        foreach (var (sprite, row) in column.Select((sprite, row) => (sprite, row)))
        {
            if (sprite is not null)
                strip[row].Sprite = sprite;
        }
    }

    public void Spin()
    {
        for (var row = 0; row < rows; row++)
            strip[StripLength - rows + row].Sprite = strip[row].Sprite;
        scrolling = belt.Animate(Top, 0, SpinSeconds, y => belt.Y = y).Repeat();
    }

    /// <summary>Gives the whole strip new symbols while it is a blur, the window's rows repeated at its end.</summary>
    public void Shuffle(Func<Sprite> draw)
    {
        for (var i = 0; i < StripLength - rows; i++)
            strip[i].Sprite = draw();
        for (var row = 0; row < rows; row++)
            strip[StripLength - rows + row].Sprite = strip[row].Sprite;
    }

    public async Task Stop(IEnumerable<Sprite?> column)
    {
        scrolling?.Stop();
        Show(column);
        await belt.Animate(-2 * CellHeight, 0, StopSeconds, y => belt.Y = y).Eased(Ease.OutBounce);
    }
}
