/*
 * Paints the wheel and the glow of its lamps, and holds the measures by which the view hangs the
 * medallions. The ring is built from back to front, so each layer hides the rough edges of the one
 * before, such as the feet of the leaves. Sector comes from the number of lamps but the coloured
 * sectors from the list of animals, so the two counts must agree.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AnimalRoulette;

/// <summary>The carved ring that the animals stand on, and the leaves round it.</summary>
static class JungleArt
{
    public const float Radius = 208;
    /// <summary>
    /// A medallion 90 wide spans 95 to 185 from the centre here, clear of the hub at 84 and the rim
    /// at 191.
    /// </summary>
    public const float LampOrbit = 140;
    public const float Sector = 360f / LampRuns.Count;

    const float HubRadius = 84;
    const float RimWidth = 17;
    const int Bulbs = 32;

    static readonly SKColor Bark = new(0xFF5A3418);
    static readonly SKColor Deep = new(0xFF07241A);

    public static Sprite Ring { get; } = Sprite.Fitting((canvas, size) =>
    {
        var centre = size / 2;
        // Angles count from the top, and each pair is painted on both sides, which makes twelve
        // leaves.
        foreach (var (angle, length) in ((float, float)[])[(33, 66), (45, 84), (57, 60), (124, 56), (135, 78), (146, 58)])
        {
            PaintLeaf(canvas, centre, angle, length);
            PaintLeaf(canvas, centre, -angle, length);
        }

        canvas.FillCircle(centre + new Vector2(0, 6), Radius, Brush.Shade(0.55f).Blurred(8));
        canvas.FillCircle(centre, Radius, Brush.Vertical(Bark.Lighten(0.15f), Bark.Darken(0.35f)));
        foreach (var (index, animal) in Animal.All.Index())
        {
            var color = animal.Spot.Color;
            canvas.Arc(centre, Radius - RimWidth, index * Sector, Sector, Brush.Radial(Deep, color.Darken(0.7f), color.Darken(0.3f)));
        }

        for (var spoke = 0; spoke < LampRuns.Count; spoke++)
        {
            canvas.Line(centre, Figures.Polar(centre, Radius - RimWidth, spoke * Sector), Theme.Gold.WithOpacity(0.7f), 1.5f);
        }

        canvas.StrokeCircle(centre, Radius - 1, Brush.Gold, 2.5f);
        canvas.StrokeCircle(centre, Radius - RimWidth, Brush.Gold, 2.5f);
        for (var bulb = 0; bulb < Bulbs; bulb++)
        {
            // Half a step of offset keeps the bulbs off the spokes: with 32 bulbs they stand at
            // 5.6, 16.9 and so on, never at 0 or 45 degrees.
            canvas.Draw(Lights.Bulb, Figures.Polar(centre, Radius - RimWidth / 2 - 0.5f, (bulb + 0.5f) * 360 / Bulbs), 20);
        }

        canvas.FillCircle(centre, HubRadius, Brush.Radial(new SKColor(0xFF1C6B45), Deep));
        canvas.Draw(Lights.Rays(Theme.Gold.WithOpacity(0.5f)), centre, 2.1f * HubRadius);
        canvas.StrokeCircle(centre, HubRadius, Brush.Gold, 4);
    }, overhang: 30);

    /// <summary>The light of a lamp, round its medallion.</summary>
    public static Sprite Halo { get; } = Sprite.Fitting((canvas, size) =>
    {
        var radius = size.X / 2;
        // The stroke reaches from 4 inside the edge to 20 outside it before blurring, so the
        // sprite needs its overhang.
        canvas.StrokeCircle(size / 2, radius + 8, ((Brush)new SKColor(0xFFFFE27A)).Blurred(9), 24);
        canvas.FillCircle(size / 2, radius, Brush.Light(0.14f));
        canvas.StrokeCircle(size / 2, radius, SKColors.White, 6);
    }, overhang: 48);

    static void PaintLeaf(SKCanvas canvas, Vector2 centre, float angle, float length)
    {
        canvas.Save();
        canvas.RotateDegrees(angle, centre.X, centre.Y);
        // The foot starts 10 inside the rim, where the disc will cover it. The path is 100 tall,
        // so a length of 84 shows 74 beyond the ring.
        canvas.Translate(centre.X, centre.Y - Radius + 10);
        canvas.Scale(length / 100);
        canvas.Fill("M0 6C-44-14-34-66 0-100C34-66 44-14 0 6Z", Brush.Horizontal(new SKColor(0xFF63C04A), new SKColor(0xFF1E7A38)));
        canvas.Stroke("M0 0V-88M0-18L-20-36M0-18L20-36M0-38L-17-55M0-38L17-55M0-57L-10-70M0-57L10-70", Deep.WithOpacity(0.45f), 2.2f);
        canvas.Restore();
    }
}
