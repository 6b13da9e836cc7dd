/*
 * Maps elapsed time to eased progress for the curves named in Ease. Only the in-shape of each
 * family has a formula: At finds the family and shape from the enum's number, then mirrors or
 * halves what In returns. The order of the enum's members is therefore part of the arithmetic.
 */
namespace Ulvanta.Engine;

/// <summary>After <see cref="Linear"/>, each family comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>How far along the way the curve is when <paramref name="p"/> of the time (0 to 1) has passed.</summary>
    public static float At(this Ease ease, float p)
    {
        // The ends are returned exactly because some formulas miss them: InExpo at 0 would give
        // 2^-10.
        if (ease == Ease.Linear || p is <= 0 or >= 1)
        {
            return Math.Clamp(p, 0, 1);
        }

        // OutQuad is 5, so kind is (5 - 1) % 3 = 1 and family is 5 - 1 = 4, InQuad.
        var kind = ((int)ease - 1) % 3;
        var family = ease - kind;
        return kind switch
        {
            0 => In(family, p, Overshoot),
            1 => 1 - In(family, 1 - p, Overshoot),
            _ when p < 0.5f => In(family, 2 * p, Overshoot * 1.525f) / 2,
            _ => 1 - In(family, 2 - 2 * p, Overshoot * 1.525f) / 2,
        };
    }

    static float In(Ease family, float p, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(p * MathF.PI / 2),
        Ease.InQuad => p * p,
        Ease.InCubic => p * p * p,
        Ease.InQuart => p * p * p * p,
        Ease.InQuint => p * p * p * p * p,
        Ease.InExpo => MathF.Pow(2, 10 * (p - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - p * p),
        Ease.InBack => p * p * ((overshoot + 1) * p - overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * (p - 1)) * MathF.Sin((p - 1.075f) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - p),
    };

    /// <summary>
    /// Four parabolas of the same steepness, each lowest at its middle, meet at height 1. At p = 2
    /// / 2.75 the second gives 0.25 + 0.75.
    /// </summary>
    static float Bounce(float p)
    {
        var (middle, floor) = (p * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = p - middle / 2.75f;
        return 7.5625f * offset * offset + floor;
    }
}
