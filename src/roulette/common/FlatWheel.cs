using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Common;

/// <summary>
/// The double-zero wheel seen from above, with its ball. The face is drawn as shapes turned as they are drawn, because turning
/// a picture this large is slow without a graphics card; the ball is a small picture that moves round it.
/// </summary>
public sealed class FlatWheel : Node
{
    /// <summary>The face turns back by four whole turns, so that it comes to rest where it started.</summary>
    const float FaceTurn = -1440;
    const float BallLaps = 1080;

    readonly Drawing face;
    readonly Picture ball = new Picture(WheelArt.Ball).Sized(16).Hide();
    float turn;
    float ballAngle;
    float ballRadius = WheelArt.PocketRadius;

    public FlatWheel()
    {
        face = new Drawing(DrawFace).Sized(2 * WheelArt.Radius);
        this.Sized(2 * WheelArt.Radius).Add(new Picture(WheelArt.Bowl).Fill(), face, new Picture(WheelArt.Gloss).Fill(), ball);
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
        (turn, ballAngle, ballRadius, ball.Visible) = (Mod(turn, 360), Pockets.AngleOf(pocket) + Mod(turn, 360), WheelArt.PocketRadius, true);
        PlaceBall();
        face.Redraw();
    }

    /// <summary>
    /// The face turns back four times in five seconds. The ball runs three laps of the track in three seconds, then drops and
    /// runs into its pocket in two, so that both stop together with the ball in the pocket of the number.
    /// </summary>
    /// <param name="seconds">Five for the flat table, ten for the other; whole laps either way.</param>
    public async Task Spin(int pocket, int seconds = 5)
    {
        var start = Mod(turn, 360);
        var faceTurn = FaceTurn * seconds / 5;
        ball.Visible = true;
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
        (turn, ballAngle) = (start + faceTurn, target);
        PlaceBall();
    }

    static float Mod(float value, float by) => ((value % by) + by) % by;

    void PlaceBall() => ball.CenteredAt(Figures.Polar(Size / 2, ballRadius, ballAngle));

    void DrawFace(DrawContext draw, Vector2 size)
    {
        var (canvas, centre) = (draw.Canvas, size / 2);
        canvas.Save();
        canvas.RotateDegrees(turn, centre.X, centre.Y);
        foreach (var (place, pocket) in Pockets.Order.Index())
        {
            var colour = PocketArt.Of(pocket);
            var from = (place - 0.5f) * WheelArt.Step;
            canvas.Arc(centre, (WheelArt.NumberOuter + WheelArt.NumberInner) / 2, from, WheelArt.Step, colour, WheelArt.NumberOuter - WheelArt.NumberInner);
            canvas.Arc(centre, (WheelArt.NumberInner + WheelArt.PocketInner) / 2, from, WheelArt.Step, colour.Darken(0.35f), WheelArt.NumberInner - WheelArt.PocketInner);
        }

        canvas.FillCircle(centre, WheelArt.PocketInner, Brush.Radial(new SKColor(0xFF7A4A26), new SKColor(0xFF3A1E0E)));
        canvas.StrokeCircle(centre, WheelArt.NumberInner, Theme.Gold.Darken(0.2f), 1.5f);
        canvas.Fill(WheelArt.Frets, Theme.Gold);
        canvas.Fill(WheelArt.Numerals, SKColors.White);
        canvas.Restore();
    }
}
