using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Common;

/// <summary>The flat double-zero wheel's measures and the pieces of it that never turn.</summary>
static class WheelArt
{
    public const float Radius = 172;
    public const float TrackRadius = 160;
    public const float NumberOuter = 150;
    public const float NumberInner = 128;
    public const float PocketInner = 104;
    public const float PocketRadius = 116;
    public const float HubRadius = 60;
    public const float Step = 360f / Pockets.Count;

    static readonly SKColor Wood = new(0xFF5B2E17);

    /// <summary>The numerals of the turning face at rest, as one outline, each upright towards the rim.</summary>
    public static SKPath Numerals { get; } = MakeNumerals();

    /// <summary>The face's pockets, one outline for each colour: numbers' band, then the darker pockets' band.</summary>
    public static IReadOnlyList<(SKPath Path, SKColor Colour)> Bands { get; } = MakeBands();

    /// <summary>The gold frets between the pockets and the spokes of the cone, as one outline.</summary>
    public static SKPath Frets { get; } = MakeFrets();

    /// <summary>The wooden bowl and the ball's track round the face.</summary>
    public static Sprite Bowl { get; } = Sprite.Fitting((canvas, size) =>
    {
        canvas.Scale(size.X / (2 * Radius), size.Y / (2 * Radius));
        var centre = new Vector2(Radius);
        canvas.FillCircle(centre + new Vector2(0, 8), Radius, Brush.Shade(0.55f).Blurred(10));
        canvas.FillCircle(centre, Radius, Brush.Radial(Wood.Lighten(0.2f), Wood.Darken(0.35f)));
        canvas.StrokeCircle(centre, Radius - 1, Brush.Gold, 3);
        canvas.FillCircle(centre, TrackRadius + 8, Brush.Radial(new SKColor(0xFF2B1A12), new SKColor(0xFF140C08)));
        canvas.StrokeCircle(centre, TrackRadius + 8, Theme.Gold.Darken(0.3f), 2);
    }, overhang: 20);

    /// <summary>The cone inside the pockets, which looks the same however the face stands.</summary>
    public static Sprite Cone { get; } = Sprite.Fitting((canvas, size) =>
    {
        canvas.Scale(size.X / (2 * Radius), size.Y / (2 * Radius));
        canvas.FillCircle(new Vector2(Radius), PocketInner, Brush.Radial(new SKColor(0xFF7A4A26), new SKColor(0xFF3A1E0E)));
    });

    /// <summary>Light that falls on the face from above, which stays where it is while the face turns.</summary>
    public static Sprite Gloss { get; } = Sprite.Fitting((canvas, size) =>
    {
        canvas.Scale(size.X / (2 * Radius), size.Y / (2 * Radius));
        var centre = new Vector2(Radius);
        canvas.FillCircle(centre, NumberOuter, Brush.Radial(new(0.35f, 0.2f), 0.7f, SKColors.White.WithAlpha(46), SKColors.Transparent));
        canvas.FillCircle(centre, HubRadius, Brush.Radial(Theme.Gold.Lighten(0.3f), Theme.Gold.Darken(0.35f)));
        canvas.FillCircle(centre, HubRadius - 8, Brush.Radial(new SKColor(0xFF2A1A3A), new SKColor(0xFF0E0A18)));
    });

    /// <summary>The cone, the face standing as it does after whole turns, and the gloss: the wheel inside its bowl, at rest.</summary>
    public static Sprite AtRest { get; } = Sprite.Fitting((canvas, size) =>
    {
        var box = SKRect.Create(size.X, size.Y);
        Cone.PaintIn(canvas, box);
        using var paint = new SKPaint();
        var saved = canvas.Save();
        canvas.Scale(size.X / (2 * Radius), size.Y / (2 * Radius));
        PaintFace(canvas, colour =>
        {
            paint.Color = colour;
            return paint;
        }, blurred: false);
        canvas.RestoreToCount(saved);
        Gloss.PaintIn(canvas, box);
    });

    /// <summary>How deep the bowl's side shows below a leaning face, as a share of the wheel's width.</summary>
    public const float SideDepth = 0.06f;

    /// <summary>
    /// The bowl's wooden side and its shadow on the table, for a wheel that leans back: the face's ellipse stands on a band as
    /// deep as the bottom of the picture leaves below it.
    /// </summary>
    public static Sprite Side { get; } = Sprite.Fitting((canvas, size) =>
    {
        var depth = size.X * SideDepth;
        var top = new SKRect(0, 0, size.X, size.Y - depth);
        var bottom = new SKRect(0, depth, size.X, size.Y);
        var shadow = new SKRect(-10, depth * 1.5f, size.X + 10, size.Y + depth * 0.5f);
        using (var paint = Brush.Shade(0.6f).Blurred(14).ToPaint(shadow))
        {
            canvas.DrawOval(shadow, paint);
        }

        using var wall = new SKPathBuilder();
        wall.AddOval(bottom);
        wall.AddRect(new SKRect(0, top.MidY, size.X, bottom.MidY));
        using var outline = wall.Detach();
        canvas.Fill(outline, Brush.Horizontal(Wood.Darken(0.6f), Wood.Lighten(0.15f), Wood.Darken(0.15f), Wood.Darken(0.65f)));
        using var rim = Brush.Gold.ToPaint(bottom, 2);
        canvas.DrawArc(bottom.Inset(1), 0, 180, useCenter: false, rim);
    }, overhang: 64);

    /// <summary>The turret that stands up from the hub, drawn upright: it is what shows a leaning wheel's depth best.</summary>
    public static Sprite Turret { get; } = Sprite.Vector(48, 66, (canvas, size) =>
    {
        var gold = Brush.Horizontal(Theme.Gold.Darken(0.35f), Theme.Gold.Lighten(0.45f), Theme.Gold.Darken(0.15f), Theme.Gold.Darken(0.5f));
        var centre = size.X / 2;
        var foot = new SKRect(centre - 18, size.Y - 12, centre + 18, size.Y);
        using (var paint = Brush.Shade(0.45f).ToPaint(foot))
        {
            canvas.DrawOval(foot, paint);
        }

        canvas.Fill(new SKRect(centre - 5, 22, centre + 5, size.Y - 6), gold, 3);
        canvas.Fill(new SKRect(4, 26, size.X - 4, 33), gold, 3.5f);
        foreach (var end in (float[])[7, size.X - 7])
        {
            canvas.FillCircle(new Vector2(end, 29.5f), 6, Brush.Radial(new(0.35f, 0.3f), 0.8f, Theme.Gold.Lighten(0.5f), Theme.Gold.Darken(0.4f)));
        }

        canvas.FillCircle(new Vector2(centre, 14), 10, Brush.Radial(new(0.35f, 0.3f), 0.8f, Theme.Gold.Lighten(0.55f), Theme.Gold.Darken(0.45f)));
    }).WithShadow();

    public static Sprite Ball { get; } = Sprite.Vector(16, 16, (canvas, size) =>
        canvas.FillCircle(size / 2, 7, Brush.Radial(new(0.35f, 0.3f), 0.8f, SKColors.White, new SKColor(0xFFB9BDD0)))).WithShadow();

    /// <summary>
    /// The face's pockets, frets and numerals, on a canvas in the wheel's own measures. <paramref name="fill"/> hands out a
    /// paint of a colour, which may be shared.
    /// </summary>
    /// <param name="blurred">Turning: the frets' edges move too fast for their steps to show, and the numerals are a blur.</param>
    public static void PaintFace(SKCanvas canvas, Func<SKColor, SKPaint> fill, bool blurred)
    {
        // The bands need no smoothing: the frets and the gold rings cover every edge of theirs.
        foreach (var (band, colour) in Bands)
        {
            var paint = fill(colour);
            paint.IsAntialias = false;
            canvas.DrawPath(band, paint);
            paint.IsAntialias = true;
        }

        // Smoothing the frets costs more than the rest of the face together; at rest the face is drawn smooth again.
        var gold = fill(Theme.Gold);
        gold.IsAntialias = !blurred;
        canvas.DrawPath(Frets, gold);
        gold.IsAntialias = true;

        // Turning, the numerals would cost more than all the rest of the face.
        if (!blurred)
        {
            canvas.DrawPath(Numerals, fill(SKColors.White));
        }
    }

    static List<(SKPath, SKColor)> MakeBands()
    {
        var centre = new Vector2(Radius);
        List<(SKPath, SKColor)> bands = [];
        foreach (var colour in (SKColor[])[PocketArt.Red, PocketArt.Black, PocketArt.Green])
        {
            foreach (var (outer, inner, shade) in ((float, float, float)[])[(NumberOuter, NumberInner, 0), (NumberInner, PocketInner, 0.35f)])
            {
                using var band = new SKPathBuilder();
                foreach (var (place, pocket) in Pockets.Order.Index())
                {
                    if (PocketArt.Of(pocket) == colour)
                    {
                        var from = (place - 0.5f) * Step - 90;
                        band.ArcTo(Figures.Around(centre, outer), from, Step, forceMoveTo: true);
                        band.ArcTo(Figures.Around(centre, inner), from + Step, -Step, forceMoveTo: false);
                        band.Close();
                    }
                }

                bands.Add((band.Detach(), colour.Darken(shade)));
            }
        }

        return bands;
    }

    static SKPath MakeNumerals()
    {
        using var all = new SKPathBuilder();
        using var font = new SKFont(Fonts.Bold, 15) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var centre = new Vector2(Radius);
        foreach (var (place, pocket) in Pockets.Order.Index())
        {
            var text = Pockets.Name(pocket);
            var angle = place * Step;
            var spot = Figures.Polar(centre, (NumberOuter + NumberInner) / 2, angle);
            using var outline = font.GetTextPath(text, new SKPoint(-font.MeasureText(text) / 2, font.Metrics.CapHeight / 2));
            var matrix = SKMatrix.Concat(SKMatrix.CreateTranslation(spot.X, spot.Y), SKMatrix.CreateRotationDegrees(angle));
            all.AddPath(outline, in matrix);
        }

        return all.Detach();
    }

    static SKPath MakeFrets()
    {
        using var lines = new SKPathBuilder();
        var centre = new Vector2(Radius);
        for (var place = 0; place < Pockets.Count; place++)
        {
            var (from, to) = (Figures.Polar(centre, PocketInner, (place + 0.5f) * Step), Figures.Polar(centre, NumberOuter, (place + 0.5f) * Step));
            lines.MoveTo(from.X, from.Y);
            lines.LineTo(to.X, to.Y);
        }

        foreach (var ring in (float[])[NumberOuter, NumberInner, PocketInner])
        {
            lines.AddCircle(centre.X, centre.Y, ring);
        }

        for (var spoke = 0; spoke < 4; spoke++)
        {
            var (from, to) = (Figures.Polar(centre, HubRadius, spoke * 90 + 45), Figures.Polar(centre, PocketInner - 4, spoke * 90 + 45));
            lines.MoveTo(from.X, from.Y);
            lines.LineTo(to.X, to.Y);
        }

        using var path = lines.Detach();
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f };
        using var outline = new SKPathBuilder();
        pen.GetFillPath(path, outline);
        return outline.Detach();
    }
}
