namespace Ulvanta.Slots.Kit.Util;

/// <summary>How a <see cref="SceneCurve"/> shows itself: not at all in play, or as a line with its handles while it is laid out.</summary>
public enum CurveDisplay
{
    None,
    Line,
    LineAndHandles,
}

/// <summary>
/// A curve placed in the scene, along which things can be sent. Its points are in its own space; while it is not in
/// the scene they are taken to be in the space of whatever it moves.
/// </summary>
public sealed class SceneCurve : Node
{
    public SceneCurve(MCurve curve)
    {
        (this.curve, Interactive) = (curve, false);
        curve.Changed += () =>
        {
            ChangeCurveEvent?.Invoke();
            Redraw();
        };
    }

    public MCurve curve { get; }

    public CurveDisplay displayMode { get; set => Repaint(ref field, value); }

    public SKColor color { get; set; } = Theme.Gold;

    public event Action? ChangeCurveEvent;

    protected override bool HasContent => displayMode != CurveDisplay.None;

    /// <summary>Sends a node from the curve's start to its end over <paramref name="time"/> seconds, after <paramref name="delay"/>.</summary>
    /// <param name="started">Called once, when the node sets off.</param>
    /// <param name="arrived">Called when it has reached the end.</param>
    public SimpleTweenObject MoveAlongPath(Node target, float time, EaseAnim ease = EaseAnim.EaseLinear, float delay = 0, Action? started = null, Action? arrived = null)
    {
        var setOff = false;
        return SimpleTween.Value(target, 0, curve.Length, Math.Max(0.01f, time)).SetDelay(Math.Max(0, delay)).SetEase(ease)
            .SetOnUpdate(distance =>
            {
                if (!setOff) started?.Invoke();
                setOff = true;
                target.Position = InSpaceOf(target, curve.GetPosition(distance));
            })
            .AddCompleteCallBack(() =>
            {
                target.Position = InSpaceOf(target, curve.GetPosition(curve.Length));
                arrived?.Invoke();
            });
    }

    protected override void Draw(DrawContext draw)
    {
        curve.Display(draw.Canvas, draw.Stroke(color, 3));
        if (displayMode != CurveDisplay.LineAndHandles) return;
        foreach (var handle in curve.Handles) draw.Canvas.DrawCircle(handle.X, handle.Y, 6, draw.Fill(color));
    }

    Vector2 InSpaceOf(Node target, Vector2 point) => Parent is null || target.Parent is not { } layer ? point : layer.FromWindow(this.ToWindow(point));
}
