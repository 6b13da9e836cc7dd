/*
 * Runs a window's opening and closing as number tweens from 0 to 1. FadeIn and FadeOut turn the
 * chosen animation into an action of that number, and Play applies it and starts the tween.
 * PlacePanel comes before FadeIn, because a slide starts wherever the panel then stands. FadeOut
 * relies on the position that FadeIn stored.
 */
namespace Ulvanta.Core;

/// <summary>Fades, slides or scales a window's panel in and out. The panel's position counts from the window's centre.</summary>
public sealed class GuiFader_v2
{
    readonly Node window;
    Vector2 startPosition;
    int tweenId;

    internal GuiFader_v2(Node window)
    {
        this.window = window;
        window.Add(backGround, guiPanel);
    }

    public event Action? completeCallback_in;

    public event Action? completeCallback_out;

    public WindowOpions winOptions { get; set; } = new();

    public Node backGround { get; } = PopUpUtil.NewBackdrop();

    public Node guiPanel { get; } = new Node().Centered();

    public void FadeIn(float delay, Action? completeCallBack)
    {
        backGround.Visible = guiPanel.Visible = true;
        // Taken before the animation moves the panel, as this is what AsIs means both on the way
        // in and on the way out.
        startPosition = guiPanel.Position;
        var show = winOptions.inAnim switch
        {
            MoveAnim move => Slide(PlaceOf(move.toPosition, move.customPosition, asIs: startPosition)),
            ScaleAnim scale => Unfold(scale.scaleType),
            _ => Fade,
        };
        // The callbacks are joined here, so a handler added to the event later misses this run.
        // The caller's own goes first.
        Play(winOptions.inAnim, winOptions.inEase, delay, show, completeCallBack + completeCallback_in);
    }

    public void FadeOut(float delay, Action? completeCallBack)
    {
        // Jumps an unfinished opening to its end without its callbacks, so that closing starts
        // from a fully shown panel.
        SimpleTween.Cancel(tweenId, false, CancelCondition.SetEndValue);
        // When the opening is also a move, its custom position is the one used here.
        var hide = winOptions.outAnim switch
        {
            MoveAnim move => Slide(PlaceOf(move.toPosition, ((winOptions.inAnim as MoveAnim) ?? move).customPosition, asIs: startPosition)),
            ScaleAnim scale => Backwards(Unfold(scale.scaleType)),
            _ => Backwards(Fade),
        };
        // Hiding comes first in the chain, ahead of callbacks that may destroy the window.
        Action putAway = () => backGround.Visible = guiPanel.Visible = false;
        Play(winOptions.outAnim, winOptions.outEase, delay, hide, putAway + completeCallBack + completeCallback_out);
    }

    internal void PlacePanel() => guiPanel.Position = PlaceOf(winOptions.instantiatePosition, winOptions.position, asIs: guiPanel.Position);

    static Action<float> Backwards(Action<float> apply) => t => apply(1 - t);

    void Play(WindowAnim anim, EaseAnim ease, float delay, Action<float> apply, Action? done)
    {
        // Shows the starting state now, since the tween reports nothing until its delay is over
        // and a frame has passed.
        apply(0);
        tweenId = SimpleTween.Value(window, 0, 1, anim.time).SetEase(ease).SetDelay(delay).SetOnUpdate(apply).AddCompleteCallBack(done).ID;
    }

    void Fade(float t) => backGround.Opacity = guiPanel.Opacity = Math.Clamp(t, 0, 1);

    Action<float> Slide(Vector2 to)
    {
        var from = guiPanel.Position;
        return t => guiPanel.Position = Vector2.Lerp(from, to, t);
    }

    /// <summary>
    /// Sets the pivot at once and returns the scaling. Top, for example, starts at full width and
    /// no height, and at 0.5 has scale (1, 0.5), growing from its upper edge.
    /// </summary>
    Action<float> Unfold(ScaleType type)
    {
        (guiPanel.Pivot, var folded) = type switch
        {
            ScaleType.CenterX => (Anchors.Center, Vector2.UnitX),
            ScaleType.Top => (Anchors.Top, Vector2.UnitX),
            ScaleType.Bottom => (Anchors.Bottom, Vector2.UnitX),
            ScaleType.CenterY => (Anchors.Center, Vector2.UnitY),
            ScaleType.Left => (Anchors.Left, Vector2.UnitY),
            ScaleType.Right => (Anchors.Right, Vector2.UnitY),
            _ => (Anchors.Center, Vector2.Zero),
        };
        return t => guiPanel.ScaleXY = Vector2.Lerp(folded, Vector2.One, t);
    }

    Vector2 PlaceOf(WindowPosition place, Vector2 custom, Vector2 asIs)
    {
        // The sizes below must be up to date, so layout runs first.
        window.Stage.Layout();
        // With a window 800 wide and a panel of 500, outside is 650 and inside 150. At 650 the
        // panel's near edge meets the window's edge at 400; at 150 its far edge does.
        var (outside, inside) = ((window.Size + guiPanel.Size) / 2, (window.Size - guiPanel.Size) / 2);
        return place switch
        {
            WindowPosition.LeftMiddleOut => new(-outside.X, 0),
            WindowPosition.RightMiddleOut => new(outside.X, 0),
            WindowPosition.MiddleBottomOut => new(0, outside.Y),
            WindowPosition.MiddleTopOut => new(0, -outside.Y),
            WindowPosition.LeftMiddleIn => new(-inside.X, 0),
            WindowPosition.RightMiddleIn => new(inside.X, 0),
            WindowPosition.MiddleBottomIn => new(0, inside.Y),
            WindowPosition.MiddleTopIn => new(0, -inside.Y),
            WindowPosition.CustomPosition => custom,
            WindowPosition.AsIs => asIs,
            _ => Vector2.Zero,
        };
    }
}
