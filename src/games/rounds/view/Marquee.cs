/*
 * Paints a cabinet whose border bulbs alternate between lit and dark. The colour and the odd flag
 * together pick a sprite from Frames, so a cabinet only ever switches between two pictures. While
 * Chases is on, a repeating activity flips the flag every 0.3 seconds and swaps the background,
 * which makes the lights seem to run.
 */
namespace Ulvanta.Games.Rounds;

/// <summary>A cabinet with a border of light bulbs, which can be made to chase each other.</summary>
public sealed class Marquee : Node
{
    const float Border = 18;
    const float Corner = 26;
    const float BulbPitch = 24;

    static readonly SpriteFamily<(SKColor Color, bool Odd)> Frames = new(key =>
        Sprite.Fitting((canvas, size) => Paint(canvas, Figures.Box(size), key.Color, key.Odd), overhang: 24));

    readonly SKColor color;
    Activity? chasing;
    bool odd;

    public Marquee(SKColor color) => Background = Frames[(this.color = color, odd)];

    public bool Chases
    {
        get => chasing is { IsRunning: true };
        set
        {
            // Setting true again keeps the running activity, so two never flip the same flag.
            // Stopping leaves the last picture up.
            if (value != Chases)
            {
                chasing?.Stop();
                chasing = value ? this.Every(0.3f, () => Background = Frames[(color, odd = !odd)]) : null;
            }
        }
    }

    static void Paint(SKCanvas canvas, SKRect box, SKColor color, bool odd)
    {
        canvas.Fill(box with { Top = 8, Bottom = box.Bottom + 6 }, Brush.Shade(0.5f).Blurred(6), Corner);
        canvas.Fill(box, Brush.Vertical(color, color.Darken(0.45f)), Corner);
        canvas.Stroke(box, Brush.Gold, 2.5f, Corner);
        canvas.Fill(box.Inset(Border), Brush.Radial(new(0.5f), 0.7f, color.Darken(0.5f), color.Darken(0.85f)), Corner - 14);
        canvas.Stroke(box.Inset(Border), Brush.Gold, 1.5f, Corner - 14);

        using var builder = new SKPathBuilder();
        builder.AddRoundRect(box.Inset(Border / 2), Corner - Border / 2, Corner - Border / 2);
        using var track = builder.Detach();
        using var measure = new SKPathMeasure(track);
        // Rounded down to an even count, so lit and dark still alternate where the loop closes: a
        // track of 1000 gives 40 bulbs, 25 apart.
        var bulbs = 2 * (int)(measure.Length / BulbPitch / 2);
        for (var i = 0; i < bulbs; i++)
        {
            // Reads as (i % 2 == 1) == odd: bulbs 0, 2, 4 are lit while odd is false, the others
            // while it is true.
            var (at, lit) = (measure.GetPosition(measure.Length * i / bulbs), i % 2 == 1 == odd);
            if (lit)
            {
                canvas.Draw(Lights.Glow(Theme.Gold), at, 26);
            }

            canvas.FillCircle(at, 4, lit ? Theme.Gold.Lighten(0.8f) : Theme.Gold.Darken(0.35f));
        }
    }
}
