namespace Ulvanta.Art;

/// <summary>A ring that empties clockwise as time runs out, and turns red near the end.</summary>
public class CountdownRing(SKColor calm, float thickness) : Node
{
    Tween? running;
    float fraction;

    /// <summary>The ring is red with this many seconds left, or fewer.</summary>
    public int UrgentAt { get; set; }

    public int SecondsLeft { get; private set; } = -1;

    /// <summary>A colour that a table's own timer chose, in place of the calm and the urgent one.</summary>
    public SKColor? Shade { get; set => Repaint(ref field, value); }

    public SKColor Color => Shade ?? (SecondsLeft <= UrgentAt ? Theme.Bad : calm);

    protected override bool HasContent => true;

    /// <summary>Raised when <see cref="SecondsLeft"/> changes.</summary>
    public event Action? Ticked;

    /// <summary>Follows a count kept elsewhere, such as the server's. The ring glides through this second and waits for the next.</summary>
    public void Show(int secondsLeft, int total)
    {
        if (secondsLeft == SecondsLeft && running is not null)
        {
            return;
        }

        Stop();
        Set(secondsLeft, secondsLeft, total);
        running = this.Animate(1, passed => Set(secondsLeft, secondsLeft - passed, total)).Eased(Ease.Linear);
    }

    /// <summary>Counts down to zero by itself. The ring is full at <paramref name="total"/>, or else at the start.</summary>
    public Tween Count(float seconds, float? total = null)
    {
        void Apply(float left) => Set((int)MathF.Ceiling(left), left, total ?? seconds);

        Stop();
        Apply(seconds);
        return running = this.Animate(seconds, 0, seconds, Apply).Eased(Ease.Linear);
    }

    /// <summary>Holds still at a count and a fill kept elsewhere, which may glide in their own way.</summary>
    public void Hold(int secondsLeft, float fractionLeft)
    {
        Stop();
        Set(secondsLeft, fractionLeft, 1);
    }

    public void Stop()
    {
        running?.Stop();
        running = null;
    }

    protected override void Draw(DrawContext draw)
    {
        var circle = Box.Inset(thickness / 2);
        draw.Canvas.DrawOval(circle, draw.Stroke(Theme.Line, thickness));
        draw.Canvas.DrawArc(circle, -90, -360 * fraction, useCenter: false, draw.Stroke(Color, thickness));
    }

    void Set(int shown, float left, float total)
    {
        Repaint(ref fraction, total > 0 ? Math.Clamp(left / total, 0, 1) : 0);
        if (SecondsLeft != Math.Max(0, shown))
        {
            SecondsLeft = Math.Max(0, shown);
            Redraw();
            Ticked?.Invoke();
        }
    }
}
