namespace Ulvanta.Core;

/// <summary>The kit's curves, numbered like the engine's <see cref="Ease"/>.</summary>
public enum EaseAnim
{
    EaseLinear,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
}

public static class KitEasing
{
    /// <summary>The engine's curves, but for the elastic ones, which swing in the kit's own way.</summary>
    public static float At(this EaseAnim ease, float p) => ease switch
    {
        _ when p is <= 0 or >= 1 => Math.Clamp(p, 0, 1),
        EaseAnim.EaseInElastic => 1 + 0.04f * (1 - 1 / p) * MathF.Sin(25 * p),
        EaseAnim.EaseOutElastic => 0.04f * p / (p - 1) * MathF.Sin(25 * (p - 1)),
        EaseAnim.EaseInOutElastic => InOutElastic(p - 0.5f),
        > EaseAnim.EaseLinear and <= EaseAnim.EaseInOutBounce => ((Ease)ease).At(p),
        _ => p,
    };

    static float InOutElastic(float q) => q switch
    {
        < 0 => (0.01f / q + 0.02f) * MathF.Sin(50 * q),
        > 0 => 1 + (0.02f - 0.01f / q) * MathF.Sin(50 * q),
        _ => 0.5f,
    };
}
