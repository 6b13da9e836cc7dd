namespace Ulvanta.Betting.HeadAndTail;

/// <summary>A thick coin with a milled edge, seen from above and a little from the front. It turns end over end.</summary>
public sealed class TossedCoin : Node
{
    const float Thickness = 20;
    const float ViewAngle = 22;
    const float Highest = 150;
    const float Nearest = 1.3f;
    const int Reeds = 36;

    /// <summary>The shares of a toss at which the coin first lands, and lands again after its bounce.</summary>
    const float Landed = 0.62f, Bounced = 0.76f;

    static readonly Sprite Shadow = Lights.Glow(SKColors.Black);

    /// <summary>Degrees: head up at 0, tail up at 180.</summary>
    float turned;
    float height;
    Tween? tossing;

    /// <summary>The side that faces the player.</summary>
    public bool ShowsHead => Facing.Cos > 0;

    public bool IsAtRest => height == 0 && turned % 180 == 0;

    protected override bool HasContent => true;

    protected override SKRect PaintBounds => new(-Size.X / 4, -Size.Y / 4 - Highest, Size.X * 1.25f, Size.Y * 1.25f);

    (float Sin, float Cos) Facing => MathF.SinCos(float.DegreesToRadians(turned + ViewAngle));

    /// <summary>Up and spinning, down, one bounce, and a rattle that dies away with the wanted side up.</summary>
    public void Toss(bool toHead, float seconds)
    {
        var (from, to) = (turned % 360, toHead ? 0f : 180f);
        var end = to + 6 * 360;
        tossing?.Stop();
        tossing = this.Animate(seconds, t =>
        {
            (turned, height) = t switch
            {
                < Landed => Flight(t / Landed, from, end - 180, rise: 1),
                < Bounced => Flight((t - Landed) / (Bounced - Landed), end - 180, end, rise: 0.16f),
                < 1 => (to + Rattle((t - Bounced) / (1 - Bounced)), 0),
                _ => (to, 0),
            };
            Redraw();
        }).Eased(Ease.Linear);
    }

    protected override void Draw(DrawContext draw)
    {
        var (sin, cos) = Facing;
        var (canvas, radius) = (draw.Canvas, Size.X / 2);
        canvas.Translate(radius, radius);
        canvas.Save();
        canvas.Scale(1 - 0.35f * height);
        draw.Sprite(Shadow, Figures.Around(new Vector2(0, 10), radius * 1.35f), 1 - 0.5f * height);
        canvas.Restore();

        canvas.Translate(0, -Highest * height);
        canvas.Scale(float.Lerp(1, Nearest, height));

        // The two faces are ellipses half the thickness either side of the middle, and the edge is what shows between them.
        var near = -Thickness / 2 * sin * (cos > 0 ? 1 : -1);
        DrawEdge(draw, radius, radius * Math.Abs(cos), near);
        canvas.Translate(0, near);
        canvas.Scale(1, Math.Max(0.01f, Math.Abs(cos)));
        draw.Sprite(cos > 0 ? CoinArt.Head : CoinArt.Tail, Figures.Around(default, radius));
        canvas.DrawCircle(0, 0, radius, draw.Fill(SKColors.Black.WithOpacity(0.4f * Math.Max(0, 0.9f - Math.Abs(cos)))));
    }

    static (float Turned, float Height) Flight(float t, float from, float to, float rise) =>
        (float.Lerp(from, to, t), rise * 4 * t * (1 - t));

    static float Rattle(float t) => 34 * (1 - t) * (1 - t) * MathF.Sin(MathF.Tau * (2 * t + 2 * t * t));

    static void DrawEdge(DrawContext draw, float radius, float depth, float near)
    {
        var (canvas, gold) = (draw.Canvas, CoinArt.Gold);
        var metal = gold.Middle.Mix(gold.Dark, 0.55f);
        canvas.DrawOval(0, -near, radius, depth, draw.Fill(metal));
        canvas.DrawRect(-radius, -Math.Abs(near), 2 * radius, 2 * Math.Abs(near), draw.Fill(metal));
        for (var reed = 1; reed < Reeds; reed++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * reed / Reeds);
            var (x, y) = (radius * cos, -Math.Sign(near) * (depth * sin - 2));
            var shine = gold.Middle.Mix(gold.Light, 1 - 2 * Math.Abs(cos + 0.3f));
            canvas.DrawLine(x, y + near, x, y - near, draw.Stroke(shine, 3.6f * sin));
        }
    }
}
