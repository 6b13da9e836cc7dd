namespace Ulvanta.Betting.Aviator;

/// <summary>The sky: the plane on its curve between the axes, the multiplier, the crash and the wait for the next flight.</summary>
sealed class FlightView : Node
{
    public static readonly Vector2 Extent = new(940, 406);

    /// <summary>The top and the right leave room for the plane, which flies ahead of its curve.</summary>
    public static readonly SKRect Plot = new(60, 74, Extent.X - 76, Extent.Y - 36);

    static readonly Vector2 PlaneSize = new(132, 66);

    // The steepest climb that still looks like flying.
    const float SteepestPitch = -32;

    readonly XaxisMovement xaxis = new();
    readonly YAxisMovement yaxis = new();
    readonly Trail line = new();
    readonly Picture plane = new Picture(AviatorArt.Plane) { Pivot = AviatorArt.Exhaust }.Sized(PlaneSize.X, PlaneSize.Y);
    readonly Explosion blast = new();
    readonly Label amount = new("", Texts.Strong with { Size = 84, Shadow = true }, TextFit.Shrink) { Name = "Multiplier" };
    readonly Label verdict = new("Crashed", Texts.Title with { Size = 28, Color = Theme.BadText, Tracking = 0.08f, Shadow = true });

    public FlightView()
    {
        (Width, Height, Background, Clips) = (Extent.X, Extent.Y, AviatorArt.Sky, true);
        Add(
            Clouds.Fill((Plot.Left, 0, 2, 0)),
            xaxis,
            yaxis,
            line,
            plane.Place(Anchors.TopLeft, AviatorArt.Exhaust, default),
            blast,
            verdict.Pin(Anchors.Top, -110, 38),
            amount.Aligned(Align.Center).Sized(440, 104).Pin(Anchors.Top, -110, 66),
            Waiting.Pin(Anchors.Top, 0, 84));
        Reset();
    }

    public CloudStrip Clouds { get; } = new();

    public WaitingView Waiting { get; } = new();

    /// <summary>Starts a flight from whatever the sky shows, even the last one's wreck.</summary>
    public void TakeOff()
    {
        Reset();
        Waiting.Hide().Forget();
        ShowMultiplier(1);
        amount.Show();
    }

    public void FlyTo(double seconds)
    {
        var chart = new FlightChart(Plot, seconds);
        xaxis.Show(chart);
        yaxis.Show(chart);
        line.Show(chart);

        var sway = (float)(Math.Sin(seconds * 2.4) * Math.Min(seconds, 2));
        (plane.Position, plane.Rotation) = (chart.Tip, Math.Max(chart.Heading, SteepestPitch) + sway);
    }

    public void ShowMultiplier(decimal multiplier) => amount.Text = Multiplier.Caption(multiplier);

    /// <param name="final">Null when the multiplier is not known. The one on screen has overshot it, so none is shown.</param>
    public void burstanim(string? final)
    {
        blast.Play(plane.PointIn(this, PlaneSize / 2));
        (plane.Visible, verdict.Visible, line.Color) = (false, true, Theme.Bad);
        (amount.Text, amount.Color, amount.Scale) = (final ?? "", Theme.BadText, 1.2f);
        amount.ScaleTo(1, 0.35f);
    }

    /// <summary>Clears the wreck and puts the plane back on the runway.</summary>
    public void Reset()
    {
        (plane.Visible, Waiting.Visible, verdict.Visible, amount.Visible) = (true, true, false, false);
        (line.Color, amount.Color) = (Theme.Gold, null);
        FlyTo(0);
    }
}
