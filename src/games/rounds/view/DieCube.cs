using System.Numerics;

namespace Ulvanta.Games.Rounds;

/// <summary>
/// An ivory die as a solid with rounded edges, seen from above and a little from the front. The view has no perspective, so
/// each side is a cached picture under a plain skew. Its own axes: x to the right, y towards the player, z up from the table.
/// </summary>
/// <param name="marks">What is printed on the sides 1 to 6.</param>
public sealed class DieCube(IReadOnlyList<Sprite> marks) : Node
{
    /// <summary>The radius of the edges, as a fraction of half a side.</summary>
    const float Rounding = 0.26f;

    /// <summary>How much of a side its printed plate takes.</summary>
    const float Plate = 0.84f;

    /// <summary>The shadow's box, in sides.</summary>
    static readonly Vector2 ShadowBox = new(1.85f, 1.5f);

    static readonly SKColor Ivory = new(0xFFFFFDF6);
    static readonly SKColor Shade = new(0xFF8C8373);
    static readonly Sprite Shadow = Lights.Glow(SKColors.Black.WithOpacity(0.85f));
    static readonly Quaternion Camera = Turn(Vector3.UnitX, 26);
    static readonly Vector3 Lamp = Vector3.Normalize(new Vector3(-0.3f, -0.5f, 0.8f));

    /// <summary>What brings the top to each side's place. Opposite sides add up to seven.</summary>
    static readonly Quaternion[] Sides =
    [
        Quaternion.Identity, Turn(Vector3.UnitX, -90), Turn(Vector3.UnitY, 90),
        Turn(Vector3.UnitY, -90), Turn(Vector3.UnitX, 90), Turn(Vector3.UnitX, 180),
    ];

    Quaternion attitude = Quaternion.Identity;
    float lift;
    float highest;
    Tween? rolling;

    /// <summary>The side that lies flat on top, or 0 while none does.</summary>
    public int TopSide => 1 + Array.FindIndex(Sides, side => Vector3.Transform(Vector3.UnitZ, attitude * side).Z > 0.9999f);

    protected override bool HasContent => true;

    protected override SKRect PaintBounds => new(-Size.X / 2, -Size.Y / 2 - highest, Size.X * 1.5f, Size.Y * 1.5f);

    /// <summary>Bounces and rolls to rest with that side up, turned by <paramref name="slant"/> degrees.</summary>
    public void SetDiceSide(int side, float slant, float seconds, float height) =>
        Roll(Lying(side, slant), seconds, height, Ease.OutCubic, hop: t => MathF.Abs(MathF.Sin(3 * MathF.PI * t)) * (1 - t) * (1 - t));

    /// <summary>Hops and spins without settling on any side.</summary>
    public Tween Tumble(float seconds, float height) =>
        Roll(Turn(RandomAxis(), 360 * Stage.Random.NextSingle()), seconds, height, Ease.Linear, hop: t => 4 * t * (1 - t));

    /// <summary>
    /// Paints the printed sides and the shadow of a die of this side now, at each detail that it shows from small to thrown
    /// large: else a roll would paint them one by one in the middle of its tumble.
    /// </summary>
    public void Prepare(float side)
    {
        foreach (var zoom in (float[])[0.5f, 1, 2])
        {
            Stage.Prepare(marks, new Vector2(side * Plate), zoom);
            Stage.Prepare([Shadow], side * ShadowBox, zoom);
        }
    }

    protected override void Draw(DrawContext draw)
    {
        var (half, centre) = (Size.X / 2, Size / 2 - new Vector2(0, lift));
        draw.Sprite(Shadow, Figures.Around(Size * new Vector2(0.55f, 0.72f), Size * ShadowBox), 1 / (1 + lift / half));

        // Thick lines around the sides of a smaller cube make the rounded edges and corners.
        var seen = Camera * attitude;
        draw.Canvas.Translate(centre.X, centre.Y);
        foreach (var side in Sides)
        {
            DrawEdges(draw, seen * side, half, depth: 1 - Rounding, thickness: 2 * Rounding, darkening: 0.3f);
        }

        foreach (var side in Sides)
        {
            DrawEdges(draw, seen * side, half, depth: 1 - Rounding * 0.55f, thickness: Rounding, darkening: 0.14f);
        }

        for (var i = 0; i < Sides.Length; i++)
        {
            DrawSide(draw, seen * Sides[i], half, marks[i]);
        }
    }

    static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    static Quaternion Lying(int side, float slant) => Turn(Vector3.UnitZ, slant) * Quaternion.Inverse(Sides[side - 1]);

    static SKColor Lit(Vector3 normal, float darkening = 0) => Shade.Mix(Ivory, 0.42f + 0.62f * Vector3.Dot(normal, Lamp) - darkening);

    static void DrawEdges(DrawContext draw, Quaternion side, float half, float depth, float thickness, float darkening)
    {
        var normal = Vector3.Transform(Vector3.UnitZ, side);
        if (normal.Z <= 0)
        {
            return;
        }

        var along = Vector2.UnitX;
        for (var edge = 0; edge < 4; edge++, along = new Vector2(-along.Y, along.X))
        {
            var outwards = Vector3.Transform(new Vector3(-along.Y, along.X, 1), side);
            var (middle, reach) = (outwards * depth * half, Vector3.Transform(new Vector3(along, 0), side) * (1 - Rounding) * half);
            var paint = draw.Stroke(Lit(Vector3.Normalize(outwards), darkening), thickness * half);
            draw.Canvas.DrawLine(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y, paint);
        }
    }

    static void DrawSide(DrawContext draw, Quaternion side, float half, Sprite mark)
    {
        var m = Matrix4x4.CreateFromQuaternion(side);
        if (m.M33 < 0.04f)
        {
            return;
        }

        var plate = Figures.Around(default, half * Plate);
        draw.Canvas.Save();
        draw.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31 * half * 0.98f, m.M12, m.M22, m.M32 * half * 0.98f, 0, 0, 1));
        draw.Canvas.DrawRoundRect(plate, half * 0.3f, half * 0.3f, draw.Fill(Lit(new Vector3(m.M31, m.M32, m.M33))));

        // The sides that face away are printed fainter, so that only the top reads as the result.
        draw.Sprite(mark, plate, opacity: m.M33 * m.M33 * 1.2f + 0.2f);
        draw.Canvas.Restore();
    }

    Vector3 RandomAxis() => new(Figures.Polar(default, 1, 360 * Stage.Random.NextSingle()), 0);

    /// <summary>A whole extra turn about a level axis is what makes it roll, and changes nothing about how it ends.</summary>
    Tween Roll(Quaternion to, float seconds, float height, Ease ease, Func<float, float> hop)
    {
        var (from, axis) = (attitude, RandomAxis());
        highest = Math.Max(highest, height);
        rolling?.Stop();
        return rolling = this.Animate(seconds, t =>
        {
            var rolled = ease.At(t);
            Pose(Turn(axis, 360 * rolled) * Quaternion.Slerp(from, to, rolled), height * hop(t));
        }).Eased(Ease.Linear);
    }

    void Pose(Quaternion turned, float height)
    {
        (attitude, lift) = (Quaternion.Normalize(turned), height);
        Redraw();
    }
}
