namespace Ulvanta.Slots.Kit.Reels;

/// <summary>How one reel differs from its neighbours: when it starts, how much longer it turns, how many extra strips.</summary>
public sealed record ReelTiming
{
    /// <summary>Seconds added to the main rotation, not below 0.</summary>
    public float addRotateTime { get; init => field = Math.Max(0, value); }

    /// <summary>Seconds before the reel starts, not below 0.</summary>
    public float spinStartDelay { get; init => field = Math.Max(0, value); }

    /// <summary>Percent of random spread of the start delay and of the main rotation time, 0 to 20.</summary>
    public int spinStartRandomize { get; init => field = Math.Clamp(value, 0, 20); }

    /// <summary>Extra whole strips turned in every spin, not below 0.</summary>
    public int spinSpeedMultiplier { get; init => field = Math.Max(0, value); }
}

/// <summary>The machine's rotation: a kick back, the main turn, and an overshoot that settles. Angles in degrees.</summary>
public sealed record RotationSettings
{
    public EaseAnim inRotType { get; init; } = EaseAnim.EaseOutQuad;
    public float inRotTime { get; init; } = 0.15f;
    public float inRotAngle { get; init; } = 5;
    public EaseAnim mainRotateType { get; init; } = EaseAnim.EaseInOutSine;
    public float mainRotateTime { get; init; } = 5;

    /// <summary>Percent.</summary>
    public float mainRotateTimeRandomize { get; init; } = 10;
    public EaseAnim outRotType { get; init; } = EaseAnim.EaseOutBack;
    public float outRotTime { get; init; } = 0.3f;
    public float outRotAngle { get; init; } = 7;
}

/// <summary>One reel's spin, worked out before it starts: every figure clamped and every random spread drawn.</summary>
public readonly record struct SpinPlan(float StartDelay, float InTime, float InAngle, float MainTime, float MainAngle, float OutTime, float OutAngle, int Tiles)
{
    public static SpinPlan For(SymbolTape tape, int target, ReelTiming reel, RotationSettings rotation, Random random)
    {
        var s = reel.spinStartRandomize / 100f;
        var delay = Between(random, reel.spinStartDelay * (1 - s), reel.spinStartDelay * (1 + s));
        var spread = Math.Clamp(rotation.mainRotateTimeRandomize / 100f, 0, 1);
        var r = Math.Clamp(spread, 0, 0.2f);
        var main = reel.addRotateTime + Between(random, rotation.mainRotateTime * (1 - r), rotation.mainRotateTime * (1 + r));
        var tiles = TilesTo(tape.Position, target, tape.Strip.Count, reel.spinSpeedMultiplier);
        var perTile = 360f / tape.TileCount;
        return new SpinPlan(
            delay,
            Math.Clamp(rotation.inRotTime, 0, 1),
            Math.Clamp(rotation.inRotAngle, 0, 10),
            Math.Max(0, main),
            tiles * perTile,
            Math.Clamp(rotation.outRotTime, 0, 1),
            Math.Clamp(rotation.outRotAngle, 0, 10),
            tiles);
    }

    /// <summary>The forward distance from one position to another, a whole strip when they are the same, plus the extra strips.</summary>
    public static int TilesTo(int from, int target, int length, int multiplier)
    {
        var distance = ((target - from) % length + length) % length;
        return (distance == 0 ? length : distance) + length * multiplier;
    }

    static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
