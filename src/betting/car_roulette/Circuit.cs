using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.CarRoulette;

/// <summary>The track round the table: where it runs, where its bays are, and how it looks. The car goes clockwise.</summary>
static class Circuit
{
    public const float SpotWidth = 203;

    const float Road = 58;
    const float Bend = 72;
    const float Margin = Road / 2 + 7;
    const int StepsPerBend = 9;

    /// <summary>The middle of the road.</summary>
    static readonly SKRect Line = new(176, 106, 1104, 568);

    public static SKRect Bounds { get; } = Line.Inset(-Margin);

    /// <summary>Starts on the finishing line, half way up the left side.</summary>
    public static ClosedPath Path { get; } = new(
    [
        new(Line.Left, Line.MidY),
        .. Corner(Line.Left + Bend, Line.Top + Bend, from: 270),
        .. Enumerable.Range(0, 4).Select(Parking),
        .. Corner(Line.Right - Bend, Line.Top + Bend, from: 0),
        .. Corner(Line.Right - Bend, Line.Bottom - Bend, from: 90),
        .. Enumerable.Range(4, 4).Select(Parking),
        .. Corner(Line.Left + Bend, Line.Bottom - Bend, from: 180),
    ]);

    public static Sprite Picture { get; } = Sprite.Fitting((canvas, _) =>
    {
        void Band(float inset, Brush brush, float width) => canvas.Stroke(Line.Inset(inset), brush, width, Bend - inset);

        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.Fill(Bounds with { Top = Bounds.Top + 8, Bottom = Bounds.Bottom + 8 }, Brush.Shade(0.6f).Blurred(9), Bend + Margin);
        canvas.Fill(Line, Brush.Radial(new(0.5f), 0.7f, new(0xFF232A3D), new(0xFF0C0F19)), Bend);
        Band(0, Brush.Vertical(new(0xFF434857), new(0xFF2C303C)), Road);
        Band(0, Brush.Shade(0.12f), Road / 2);
        foreach (var side in (float[])[-1, 1])
        {
            Band(side * (Road / 2 + 3), Theme.Text, 7);
            Band(side * (Road / 2 + 3), ((Brush)new SKColor(0xFFD8283C)).Dashed(18), 7);
        }

        Band(0, Brush.Light(0.4f).Dashed(16), 2);
        PaintFinishingLine(canvas);
    }, overhang: 36);

    /// <summary>The middle of a make's bay, counted from 0: four along the top, and four back along the bottom.</summary>
    public static Vector2 Bay(int index)
    {
        var (column, y) = index < LampRuns.Count / 2 ? (index, Line.Top) : (LampRuns.Count - 1 - index, Line.Bottom);
        return new Vector2(Line.MidX + (column - 1.5f) * (SpotWidth + 7), y);
    }

    /// <summary>Where the car stands in a bay, beside the emblem.</summary>
    public static Vector2 Parking(int index) => Bay(index) + new Vector2(22, 0);

    static IEnumerable<Vector2> Corner(float x, float y, float from) =>
        Enumerable.Range(0, StepsPerBend + 1).Select(step => Figures.Polar(new Vector2(x, y), Bend, from + 90f * step / StepsPerBend));

    static void PaintFinishingLine(SKCanvas canvas)
    {
        const int Across = 6;
        const float Square = Road / Across;
        for (var i = 0; i < 3 * Across; i++)
        {
            var (row, column) = Math.DivRem(i, Across);
            var square = SKRect.Create(Line.Left - Road / 2 + column * Square, Line.MidY - 72 + row * Square, Square, Square);
            canvas.Fill(square, (row + column) % 2 == 0 ? Theme.Text : Theme.Night);
        }
    }
}
