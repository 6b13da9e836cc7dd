/*
 * Shows a short call on a ribbon that widens from its middle on entering and flattens in height on
 * leaving, while the words travel from left to right. Show sets the words and the colour, then
 * Present drives Pose through the showing. Pose works everything out from the two times it is
 * given, so no state is carried between frames.
 */
namespace Ulvanta.Art;

/// <summary>A ribbon that sweeps across the middle of its parent with a call such as "STOP BET".</summary>
public class Banner : Announcement
{
    public static readonly SKColor Red = new(0xFFA3172F);
    public static readonly SKColor Green = new(0xFF0F7A48);
    public static readonly SKColor Blue = new(0xFF2B3AA0);

    const float SweepSeconds = 0.35f;
    const float Travel = 260;

    /// <summary>
    /// The overhang leaves room for the blurred shadow and for the glints, which reach 18.5 beyond
    /// the edge.
    /// </summary>
    static readonly SpriteFamily<SKColor> Ribbons = new(color => Sprite.Fitting((canvas, size) =>
    {
        static Brush Fading(SKColor middle) => Brush.Horizontal(middle.WithAlpha(0), middle, middle, middle, middle, middle.WithAlpha(0));

        var box = Figures.Box(size);
        canvas.Fill(box with { Top = 6, Bottom = size.Y + 6 }, Fading(SKColors.Black.WithOpacity(0.5f)).Blurred(6));
        canvas.Fill(box, Fading(color.Darken(0.35f)));
        canvas.Fill(box, Brush.Radial(new(0.5f, 0.3f), 0.5f, color.Lighten(0.1f), color.WithAlpha(0)));
        // Each pair is a distance from the edge and a thickness, mirrored at the foot: at height
        // 104 the lower lines start at 101 and 96.
        foreach (var (inset, thickness) in ((float, float)[])[(0, 3), (7, 1)])
        {
            canvas.Fill(SKRect.Create(0, inset, size.X, thickness), Fading(Theme.Gold));
            canvas.Fill(SKRect.Create(0, size.Y - inset - thickness, size.X, thickness), Fading(Theme.Gold));
        }

        canvas.Draw(Lights.Sparkle(Theme.Gold), new(size.X * 0.3f, 1.5f), 40);
        canvas.Draw(Lights.Sparkle(Theme.Gold), new(size.X * 0.7f, size.Y - 1.5f), 40);
    }, overhang: 24));

    readonly StretchingPicture ribbon = new();
    readonly Label call;

    public Banner()
    {
        var lettering = Texts.Title with { Size = 50, Color = Theme.Gold.Lighten(0.5f), Tracking = 0.05f, Shadow = true };
        call = new Label("", lettering, TextFit.Shrink) { Align = Align.Center };
        (FillsWidth, Height, MaxSize) = (true, 104, new Vector2(960, 104));
        this.Centered().Add(ribbon.Fill(), call.Fill((90, 0)));
    }

    /// <summary>Completes when the ribbon has gone, <paramref name="seconds"/> from now.</summary>
    public Task Show(string text, float seconds = 1.5f, SKColor? color = null)
    {
        (call.Text, ribbon.Sprite) = (text, Ribbons[color ?? Red]);
        // Comes last because Present poses the first moment at once.
        return Present(seconds);
    }

    protected override void Pose(float passed, float left)
    {
        // The sum is the whole showing, so the sweep stays constant: 1.5 seconds gives 0.35, and
        // 0.6 gives 0.2. The lower bound prevents division by zero.
        var sweep = Math.Clamp((passed + left) / 3, 0.01f, SweepSeconds);
        var (arrived, staying) = (Ease.OutCubic.At(passed / sweep), Ease.OutCubic.At(left / sweep));
        Opacity = Math.Min(arrived, staying);
        ribbon.ScaleXY = new Vector2(arrived, staying);
        // Runs from -260 at the start, through 0 while the ribbon rests, to 260 at the end.
        call.X = Travel * (arrived - staying);
    }
}
