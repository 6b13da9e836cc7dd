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

    /// <summary>The flipbooks painted so far, for each set of marks, side and thrown scale.</summary>
    static readonly Dictionary<(IReadOnlyList<Sprite> Marks, float Side, float Thrown), Flipbook> Books = [];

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
    Flipbook? book;
    int pageWay = 1;

    /// <summary>The page of the flipbook shown while the die tumbles, or -1 while it is drawn as a solid.</summary>
    int page = -1;

    /// <summary>The side that lies flat on top, or 0 while none does.</summary>
    public int TopSide
    {
        get
        {
            // A loop rather than a search with a lambda: this is asked in every frame that draws the die.
            for (var i = 0; i < Sides.Length; i++)
            {
                if (Vector3.Transform(Vector3.UnitZ, attitude * Sides[i]).Z > 0.9999f)
                {
                    return i + 1;
                }
            }

            return 0;
        }
    }

    protected override bool HasContent => true;

    protected override SKRect PaintBounds => new(-Size.X / 2, -Size.Y / 2 - highest, Size.X * 1.5f, Size.Y * 1.5f);

    /// <summary>Bounces and rolls to rest with that side up, turned by <paramref name="slant"/> degrees.</summary>
    public void SetDiceSide(int side, float slant, float seconds, float height) =>
        Roll(Lying(side, slant), seconds, height, Ease.OutCubic, hop: t => MathF.Abs(MathF.Sin(3 * MathF.PI * t)) * (1 - t) * (1 - t));

    /// <summary>Hops and spins without settling on any side.</summary>
    public Tween Tumble(float seconds, float height)
    {
        if (book is null)
        {
            return Roll(Turn(RandomAxis(), 360 * Stage.Random.NextSingle()), seconds, height, Ease.Linear, hop: t => 4 * t * (1 - t));
        }

        // A die that comes out of sight may start anywhere in the book; one in the air goes on from where it is.
        var pages = book.Poses.Length;
        var (start, way) = page >= 0
            ? (page, pageWay)
            : (Stage.Random.Next(pages), Stage.Random.Next(2) * 2 - 1);
        var (path, first) = (start / Flipbook.Pages, start % Flipbook.Pages);
        (highest, pageWay) = (Math.Max(highest, height), way);
        rolling?.Stop();
        return rolling = this.Animate(seconds, t =>
        {
            var turned = (first + way * (int)MathF.Round(t * Flipbook.Pages) + Flipbook.Pages) % Flipbook.Pages;
            page = path * Flipbook.Pages + turned;
            Pose(book.Attitudes[page], height * 4 * t * (1 - t));
        }).Eased(Ease.Linear);
    }

    /// <summary>
    /// Paints the printed sides and the shadow of a die of this side now, at each detail that it shows from small to thrown
    /// large: else a roll would paint them one by one in the middle of its tumble.
    /// </summary>
    /// <param name="thrown">The scale at which it tumbles, if it does: its poses in the air are then painted now too.</param>
    public void Prepare(float side, float thrown = 0)
    {
        foreach (var zoom in (float[])[0.5f, 1, 2])
        {
            Stage.Prepare(marks, new Vector2(side * Plate), zoom);
            Stage.Prepare([Shadow], side * ShadowBox, zoom);
        }

        if (thrown > 0)
        {
            // Tables are built on more than one thread at once (tests and storms run side by side), and they share the books.
            var key = (marks, side, thrown);
            lock (Books)
            {
                if (!Books.TryGetValue(key, out book))
                {
                    Books[key] = book = new Flipbook(marks, thrown);
                }
            }

            Stage.Prepare(book.Poses, new Vector2(side * Flipbook.Reach * thrown));
        }
    }

    protected override void Draw(DrawContext draw)
    {
        var (half, centre) = (Size.X / 2, Size / 2 - new Vector2(0, lift));
        draw.Sprite(Shadow, Figures.Around(Size * new Vector2(0.55f, 0.72f), Size * ShadowBox), 1 / (1 + lift / half));

        draw.Canvas.Translate(centre.X, centre.Y);

        // In the air, at the scale it was thrown at, a page of the flipbook is one plain copy of thirty draws.
        if (page >= 0 && book is not null && AtScale(draw.Canvas.TotalMatrix, book.Thrown * (Scene?.PixelScale ?? 1)))
        {
            draw.Canvas.Scale(1 / book.Thrown);
            draw.Sprite(book.Poses[page], Figures.Around(default, new Vector2(Size.X * Flipbook.Reach * book.Thrown)));
            return;
        }

        var moving = TopSide == 0;
        DrawSolid(new Drawn(draw, smoothEdges: !moving), Camera * attitude, half, marks, once: moving);
        draw.Stroke(default, 0).IsAntialias = true;
    }

    static bool AtScale(SKMatrix matrix, float scale) =>
        matrix is { SkewX: 0, SkewY: 0 } && Math.Abs(matrix.ScaleX - scale) + Math.Abs(matrix.ScaleY - scale) < 0.001f;

    /// <summary>The die around the origin, seen turned so, without its shadow.</summary>
    /// <param name="once">Draws each edge between two sides in sight once, not once for each: the same line, but for its
    /// faint rim, which no one sees on a die in motion.</param>
    static void DrawSolid<TPen>(TPen pen, Quaternion seen, float half, IReadOnlyList<Sprite> marks, bool once)
        where TPen : IPen
    {
        // Thick lines around the sides of a smaller cube make the rounded edges and corners.
        foreach (var side in Sides)
        {
            DrawEdges(pen, seen * side, half, depth: 1 - Rounding, thickness: 2 * Rounding, darkening: 0.3f, once);
        }

        foreach (var side in Sides)
        {
            DrawEdges(pen, seen * side, half, depth: 1 - Rounding * 0.55f, thickness: Rounding, darkening: 0.14f, once);
        }

        for (var i = 0; i < Sides.Length; i++)
        {
            DrawSide(pen, seen * Sides[i], half, marks[i]);
        }
    }

    static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    static Quaternion Lying(int side, float slant) => Turn(Vector3.UnitZ, slant) * Quaternion.Inverse(Sides[side - 1]);

    static SKColor Lit(Vector3 normal, float darkening = 0) => Shade.Mix(Ivory, 0.42f + 0.62f * Vector3.Dot(normal, Lamp) - darkening);

    static void DrawEdges<TPen>(TPen pen, Quaternion side, float half, float depth, float thickness, float darkening, bool once)
        where TPen : IPen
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
            if (once && outwards.Z - normal.Z > normal.Z)
            {
                continue; // the side beyond this edge faces the eye more, and draws the same line
            }

            var (middle, reach) = (outwards * depth * half, Vector3.Transform(new Vector3(along, 0), side) * (1 - Rounding) * half);
            var paint = pen.Stroke(Lit(Vector3.Normalize(outwards), darkening), thickness * half);
            pen.Canvas.DrawLine(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y, paint);
        }
    }

    static void DrawSide<TPen>(TPen pen, Quaternion side, float half, Sprite mark)
        where TPen : IPen
    {
        var m = Matrix4x4.CreateFromQuaternion(side);
        if (m.M33 < 0.04f)
        {
            return;
        }

        var plate = Figures.Around(default, half * Plate);
        pen.Canvas.Save();
        pen.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31 * half * 0.98f, m.M12, m.M22, m.M32 * half * 0.98f, 0, 0, 1));
        pen.Canvas.DrawRoundRect(plate, half * 0.3f, half * 0.3f, pen.Fill(Lit(new Vector3(m.M31, m.M32, m.M33))));

        // The sides that face away are printed fainter, so that only the top reads as the result.
        pen.Print(mark, plate, opacity: m.M33 * m.M33 * 1.2f + 0.2f);
        pen.Canvas.Restore();
    }

    Vector3 RandomAxis() => new(Figures.Polar(default, 1, 360 * Stage.Random.NextSingle()), 0);

    /// <summary>A whole extra turn about a level axis is what makes it roll, and changes nothing about how it ends.</summary>
    Tween Roll(Quaternion to, float seconds, float height, Ease ease, Func<float, float> hop)
    {
        var (from, axis) = (attitude, RandomAxis());
        page = -1;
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

    /// <summary>What the die is drawn with: the stage's cached pictures on screen, or plain vector art into a page.</summary>
    interface IPen
    {
        SKCanvas Canvas { get; }

        SKPaint Fill(SKColor color);

        SKPaint Stroke(SKColor color, float width);

        void Print(Sprite mark, SKRect box, float opacity);
    }

    /// <param name="smoothEdges">Whether the thick edge lines and the sides' plates are smoothed. A die that is still rolling
    /// moves too fast for anyone to see their rims, and those shapes are most of what it costs.</param>
    readonly struct Drawn(DrawContext draw, bool smoothEdges) : IPen
    {
        public SKCanvas Canvas => draw.Canvas;

        public SKPaint Fill(SKColor color)
        {
            var paint = draw.Fill(color);
            paint.IsAntialias = smoothEdges;
            return paint;
        }

        public SKPaint Stroke(SKColor color, float width)
        {
            var paint = draw.Stroke(color, width);
            paint.IsAntialias = smoothEdges;
            return paint;
        }

        public void Print(Sprite mark, SKRect box, float opacity) => draw.Sprite(mark, box, opacity);
    }

    readonly struct Painted(SKCanvas canvas, SKPaint paint) : IPen
    {
        public SKCanvas Canvas => canvas;

        public SKPaint Fill(SKColor color)
        {
            (paint.Color, paint.Style) = (color, SKPaintStyle.Fill);
            return paint;
        }

        public SKPaint Stroke(SKColor color, float width)
        {
            (paint.Color, paint.Style, paint.StrokeWidth) = (color, SKPaintStyle.Stroke, width);
            return paint;
        }

        public void Print(Sprite mark, SKRect box, float opacity)
        {
            using var faded = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))) };
            canvas.SaveLayer(box, faded);
            mark.PaintIn(canvas, box);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Poses of a die turning over and over about a few fixed axes, each painted once as an upright picture at the size it
    /// is thrown at. A die in the air leafs through one of these turns.
    /// </summary>
    sealed class Flipbook
    {
        /// <summary>The pages of one whole turn: a hop turns it once, so that each frame of a hop shows a new page.</summary>
        public const int Pages = 36;

        /// <summary>The box of a page, in sides: a turned cube reaches out to a corner.</summary>
        public const float Reach = 1.85f;

        const int Turns = 3;

        public Flipbook(IReadOnlyList<Sprite> marks, float thrown)
        {
            Thrown = thrown;
            Attitudes = [.. Enumerable.Range(0, Turns * Pages).Select(page =>
            {
                var (turn, step) = (page / Pages, page % Pages);
                var axis = new Vector3(Figures.Polar(default, 1, 35 + 120 * turn), 0);
                var start = Turn(Vector3.Normalize(new Vector3(1, 2, 3 + turn)), 40 + 75 * turn);
                return Quaternion.Normalize(Turn(axis, 360f * step / Pages) * start);
            })];
            Poses = [.. Attitudes.Select(attitude => Sprite.Fitting((canvas, size) =>
            {
                using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                canvas.Translate(size.X / 2, size.Y / 2);
                DrawSolid(new Painted(canvas, paint), Camera * attitude, size.X / Reach / 2, marks, once: false);
            }))];
        }

        public float Thrown { get; }

        public Quaternion[] Attitudes { get; }

        public Sprite[] Poses { get; }
    }
}
