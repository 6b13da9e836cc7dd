using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Common;

/// <summary>
/// The double-zero wheel seen from above, or leaning back, with its ball. Turning, the face is drawn as shapes turned as they
/// are drawn, because turning a picture this large is slow without a graphics card; the bowl, the cone and the gloss are
/// pictures at their own size, and the ball is a small picture that moves round. At rest, the cone, the face and the gloss
/// are one picture: coins, banners and wins pass over the wheel, and would otherwise have every outline of the face smoothed
/// again under them in every frame.
/// </summary>
public sealed class FlatWheel : Node
{
    /// <summary>The face turns back by four whole turns in five seconds, so that it comes to rest where it started.</summary>
    const float FaceTurn = -1440;
    const float BallLaps = 1080;

    readonly Drawing face;
    readonly Picture ball;
    readonly Picture cone = new Picture(WheelArt.Cone).Fill();
    readonly Picture gloss = new Picture(WheelArt.Gloss).Fill();
    readonly Picture still = new Picture(WheelArt.AtRest).Fill();
    readonly Vector2 stretch;
    float turn;
    float ballAngle;
    float ballRadius = WheelArt.PocketRadius;
    bool blurred;

    /// <param name="scale">Its size beside the usual one.</param>
    /// <param name="lean">How much shorter than wide it looks, leaning back.</param>
    public FlatWheel(float scale = 1, float lean = 1)
    {
        stretch = new Vector2(scale, scale * lean);
        var size = 2 * WheelArt.Radius * stretch;
        face = new Drawing(DrawFace).Sized(size.X, size.Y);
        ball = new Picture(WheelArt.Ball).Sized(16 * scale).Hide();
        this.Sized(size.X, size.Y).Add(new Picture(WheelArt.Bowl).Fill(), cone, face, gloss, still, ball);
        if (lean < 1)
        {
            // Leaning back, the bowl shows its side below the face, and the turret stands up from the hub.
            Insert(0, new Picture(WheelArt.Side).Sized(size.X, size.Y + size.X * WheelArt.SideDepth));
            var turret = new Vector2(48, 66) * scale * 0.9f;
            Insert(Children.Count - 1, new Picture(WheelArt.Turret).Sized(turret.X, turret.Y).At(size.X / 2 - turret.X / 2, size.Y / 2 - turret.Y + 6 * scale));
        }

        ShowFace();

        // The wheel at rest is one large picture, first shown where a spin ends: painted then, it would hold up that frame.
        Stage.Prepare([WheelArt.AtRest], size);
    }

    /// <summary>The pocket that the ball lies in now, if it lies in one.</summary>
    public int? PocketUnderBall
    {
        get
        {
            if (!ball.Visible || ballRadius > WheelArt.NumberInner)
            {
                return null;
            }

            var place = (int)MathF.Round(Mod((ballAngle - turn) / WheelArt.Step, Pockets.Count)) % Pockets.Count;
            return Pockets.Order[place];
        }
    }

    /// <summary>Lays the ball in a pocket of the face at rest, as the last result left it.</summary>
    public void Rest(int pocket)
    {
        (turn, ballRadius, ball.Visible) = (Mod(turn, 360), WheelArt.PocketRadius, true);
        ballAngle = Pockets.AngleOf(pocket) + turn;
        PlaceBall();
        face.Redraw();
        ShowFace();
    }

    /// <summary>
    /// The face turns back four times in five seconds. The ball runs laps of the track, then drops and runs into its pocket
    /// in the last two, so that both stop together with the ball in the pocket of the number.
    /// </summary>
    /// <param name="seconds">Five for the flat table, ten for the other; whole laps either way.</param>
    public async Task Spin(int pocket, int seconds = 5)
    {
        var start = Mod(turn, 360);
        var faceTurn = FaceTurn * seconds / 5;
        (ball.Visible, blurred) = (true, true);
        ShowFace();
        var turning = this.Animate(start, start + faceTurn, seconds, degrees =>
        {
            turn = degrees;
            face.Redraw();
            PlaceBall();
        }).Eased(Ease.Linear);

        ballRadius = WheelArt.TrackRadius;
        await this.Animate(0, BallLaps * (seconds - 2) / 3, seconds - 2, degrees => ballAngle = degrees).Eased(Ease.Linear);
        var target = Pockets.AngleOf(pocket) + start;
        await this.Animate(0, 1, 2, t =>
        {
            ballAngle = t * target;
            ballRadius = float.Lerp(WheelArt.TrackRadius, WheelArt.PocketRadius, Ease.OutCubic.At(t));
        }).Eased(Ease.Linear);
        await turning;
        (turn, ballAngle, blurred) = (start + faceTurn, target, false);
        face.Redraw();
        ShowFace();
        PlaceBall();
    }

    static float Mod(float value, float by) => ((value % by) + by) % by;

    /// <summary>
    /// The picture of the face at rest shows it as it stands after whole turns. A spin cut short leaves it at another angle,
    /// which is drawn as shapes until the next spin ends.
    /// </summary>
    void ShowFace()
    {
        var atRest = !blurred && Mod(turn, 360) == 0;
        (still.Visible, cone.Visible, face.Visible, gloss.Visible) = (atRest, !atRest, !atRest, !atRest);
    }

    void PlaceBall()
    {
        var flat = Figures.Polar(Vector2.Zero, ballRadius, ballAngle);
        ball.CenteredAt(Size / 2 + flat * stretch);
    }

    void DrawFace(DrawContext draw, Vector2 size)
    {
        var canvas = draw.Canvas;
        canvas.Save();
        canvas.Scale(stretch.X, stretch.Y);
        canvas.RotateDegrees(turn, WheelArt.Radius, WheelArt.Radius);
        WheelArt.PaintFace(canvas, draw.Fill, blurred);
        canvas.Restore();
    }
}
