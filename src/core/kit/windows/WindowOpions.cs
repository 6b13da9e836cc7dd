namespace Ulvanta.Core;

/// <summary>A place for a window's panel. "Out" is just beyond that edge of the screen, and "In" just within it.</summary>
public enum WindowPosition
{
    LeftMiddleOut, RightMiddleOut, MiddleBottomOut, MiddleTopOut,
    LeftMiddleIn, RightMiddleIn, MiddleBottomIn, MiddleTopIn,
    CustomPosition, AsIs, Center,
}

/// <summary>The point, line or edge that a panel grows from.</summary>
public enum ScaleType { CenterXY, CenterX, CenterY, Top, Bottom, Left, Right }

public abstract record WindowAnim(float time);

public sealed record FadeAnim(float time = 0.2f) : WindowAnim(time);

public sealed record ScaleAnim(ScaleType scaleType = ScaleType.CenterXY, float time = 0.2f) : WindowAnim(time);

/// <param name="customPosition">Counted from the centre of the screen.</param>
public sealed record MoveAnim(WindowPosition toPosition = WindowPosition.AsIs, float time = 0.2f, Vector2 customPosition = default)
    : WindowAnim(time);

/// <summary>How a window comes and goes.</summary>
public sealed record WindowOpions(WindowAnim inAnim, WindowAnim outAnim)
{
    public WindowOpions() : this(new FadeAnim(), new FadeAnim())
    {
    }

    public WindowPosition instantiatePosition { get; init; } = WindowPosition.AsIs;

    /// <summary>The custom place at creation, counted from the centre of the screen.</summary>
    public Vector2 position { get; init; }

    public EaseAnim inEase { get; init; }

    public EaseAnim outEase { get; init; }
}
