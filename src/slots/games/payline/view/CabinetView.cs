/*
 * Builds the machine for any number of rows and reels, sized from the reel cells plus a rim on
 * each side. The constructor stacks reels, glass, line layer and marker inside one window node
 * that is set in by the rim. Cell centres and marker moves are therefore measured from the
 * window's corner, without adding the rim.
 */
namespace Ulvanta.Slots.Games.Payline;

/// <summary>The machine: a gilded cabinet around four reels, the winning lines over them and the "reel speed" marker.</summary>
sealed class CabinetView : Node
{
    const float Rim = 26;

    static readonly Sprite Frame = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box.Inset(2), Brush.Vertical(new SKColor(0xFFFFE39A), Theme.Gold, new SKColor(0xFF9A5A12)), 34);
        canvas.Fill(box.Inset(9), Brush.Vertical(new SKColor(0xFF4A1E6E), new SKColor(0xFF1C0D33)), 28);
        canvas.Fill(box.Inset(Rim - 6), Brush.Vertical(Theme.Gold.Darken(0.2f), Theme.Gold.Darken(0.55f)), 16);
        // This dark well starts at 24, two units outside the window at 26, so a thin dark edge
        // shows around the reels.
        canvas.Fill(box.Inset(Rim - 2), new SKColor(0xFF0A0C1C), 12);
        for (var i = 0; i < 18; i++)
        {
            // Eighteen lamps leave 17 gaps, hence the division: lamp 0 sits 40 in from the left
            // and lamp 17 sits 40 in from the right.
            var x = box.Left + 40 + i * (box.Width - 80) / 17;
            canvas.FillCircle(new Vector2(x, 14), 3.2f, i % 2 == 0 ? SKColors.White : Theme.Gold.Lighten(0.4f));
            canvas.FillCircle(new Vector2(x, box.Bottom - 14), 3.2f, i % 2 == 1 ? SKColors.White : Theme.Gold.Lighten(0.4f));
        }
    });

    static readonly Sprite Glass = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box, Brush.Vertical(SKColors.White.WithOpacity(0.10f), SKColors.White.WithOpacity(0), SKColors.Black.WithOpacity(0.25f)), 10);
    });

    readonly Node window = new();

    public CabinetView(int rows, int reels)
    {
        Background = Frame;
        (Width, Height) = (reels * ReelView.CellWidth + 2 * Rim, rows * ReelView.CellHeight + 2 * Rim);
        window.Sized(reels * ReelView.CellWidth, rows * ReelView.CellHeight).At(Rim, Rim);
        Reels = [.. Enumerable.Range(0, reels).Select(reel => window.Add(new ReelView(rows).At(reel * ReelView.CellWidth, 0)))];
        window.Add(new Node { Background = Glass, Interactive = false }.Fill());
        Lines = window.Add(new LineLayer().Fill());
        // Twelve narrower than a cell, so an x of 6 centres it on the first reel; the 15 is half
        // its height.
        Marker = window.Add(new Label("reel speed", Texts.Strong.In(Theme.Ink), TextFit.Shrink)
        {
            Name = "ReelSpeedTrigger",
            Align = Align.Center,
            Background = Skins.Flat(Theme.Gold, 10),
            Width = ReelView.CellWidth - 12,
            Height = 30,
            Interactive = false,
        }.At(6, rows * ReelView.CellHeight / 2 - 15).Hide());
        Add(window);
    }

    public IReadOnlyList<ReelView> Reels { get; }

    public LineLayer Lines { get; }

    public Label Marker { get; }

    /// <summary>The middle of a cell, in the line layer's space.</summary>
    public static Vector2 CellCentre(int row, int reel) =>
        new((reel + 0.5f) * ReelView.CellWidth, (row + 0.5f) * ReelView.CellHeight);

    /// <summary>Shows the marker and slides it over the reel.</summary>
    public Task MoveMarkerTo(int reel)
    {
        Marker.Show();
        // The same inset of 6 as in the constructor, so the marker stays centred on whichever reel
        // it reaches.
        return Marker.MoveTo(reel * ReelView.CellWidth + 6, Marker.Y, 0.5f);
    }
}
