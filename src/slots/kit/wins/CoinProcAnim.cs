using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// Coins from one point: thrown up to fall under gravity, sent along curved paths to a target, or sprayed round a box,
/// each with its own random start and bend.
/// </summary>
public sealed class CoinProcAnim : Node
{
    readonly Particles thrown;
    readonly Random random;

    public CoinProcAnim(Random random, int coinsCount = 30)
    {
        (this.random, this.coinsCount, Interactive) = (random, coinsCount, false);
        thrown = Add(new Particles(KitArt.Coins with { Gravity = gravity, Life = lifeTime }, 160) { Interactive = false }.Fill());
    }

    public int coinsCount { get; set; }

    public float coinScale { get; set; } = 30;

    /// <summary>The latest start of a coin after the first, in seconds.</summary>
    public float maxDelay { get; set; } = 0.25f;

    public float gravity { get; init; } = 900;

    public float lifeTime { get; init; } = 1.6f;

    public Node? target { get; set; }

    public float moveTime { get; set; } = 0.7f;

    /// <summary>How far a coin's path may bend away from the straight line.</summary>
    public float maxOffset { get; set; } = 120;

    public EaseAnim ease { get; set; } = EaseAnim.EaseInQuad;

    public event Action? StartMoveEvent, EndMoveEvent, StartMoveEachEvent, EndMoveEachEvent;

    /// <summary>Throws the coins up, each after a random moment.</summary>
    public void Jump()
    {
        for (var i = 0; i < coinsCount; i++) this.After((float)random.NextDouble() * maxDelay, () => thrown.Burst(1));
    }

    /// <summary>Sends the coins to the target, each along its own bend.</summary>
    public void MoveToTarget()
    {
        if (target is null || Parent is not { } layer) return;
        Stage.Log.LogDebug("Move to target");
        var (from, to) = (layer.FromWindow(this.ToWindow(Size / 2)), layer.FromWindow(target.ToWindow(target.Size / 2)));
        var left = coinsCount;
        StartMoveEvent?.Invoke();
        for (var i = 0; i < coinsCount; i++)
        {
            var bend = (from + to) / 2 + new Vector2((float)(random.NextDouble() * 2 - 1), (float)(random.NextDouble() * 2 - 1)) * maxOffset;
            Fly(layer, new CatmullRommCurve([from, bend, to]), moveTime, ease, StartMoveEachEvent, () =>
            {
                EndMoveEachEvent?.Invoke();
                if (--left == 0) EndMoveEvent?.Invoke();
            });
        }
    }

    /// <summary>
    /// Throws the coins out from under a box and up past its sides, each on its own curve, so that none crosses what the
    /// box holds.
    /// </summary>
    public void SprayAround(Node box)
    {
        if (Parent is not { } layer) return;
        var (topLeft, bottomRight) = (layer.FromWindow(box.ToWindow(Vector2.Zero)), layer.FromWindow(box.ToWindow(box.Size)));
        var clear = coinScale;
        for (var i = 0; i < coinsCount; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            var edge = side > 0 ? bottomRight.X + clear : topLeft.X - clear;
            float Spread(float most) => (float)random.NextDouble() * most;
            var centre = (topLeft.X + bottomRight.X) / 2;
            var path = new CatmullRommCurve(
            [
                new(centre + side * Spread((bottomRight.X - topLeft.X) / 3), bottomRight.Y + clear),
                new(edge + side * Spread(clear), bottomRight.Y + clear * 0.8f),
                new(edge + side * (clear + Spread(clear * 2)), float.Lerp(bottomRight.Y, topLeft.Y, 0.3f + Spread(0.4f))),
                new(edge + side * (clear * 2 + Spread(clear * 3)), topLeft.Y - Spread(clear * 2)),
            ]);
            Fly(layer, path, moveTime * 1.6f, EaseAnim.EaseOutQuad);
        }
    }

    void Fly(Node layer, CatmullRommCurve path, float seconds, EaseAnim easing, Action? started = null, Action? arrived = null)
    {
        var coin = layer.Add(new Picture(Chips.Coin) { Interactive = false, Visible = false }.Sized(coinScale).CenteredAt(path.GetPosition(0)));
        new SceneCurve(path).MoveAlongPath(coin, seconds, easing, (float)random.NextDouble() * maxDelay, () =>
        {
            coin.Visible = true;
            started?.Invoke();
        }, () =>
        {
            coin.Destroy();
            arrived?.Invoke();
        });
    }
}

/// <summary>Moves a node's tint between two colours and back once a period, until cancelled.</summary>
public sealed class FlashColorComponent(Node node, SKColor fromColor, SKColor toColor, float period = 1)
{
    readonly SKColor before = node.Tint;
    int tween;

    public void Flash() => tween = SimpleTween.Value(node, 0, MathF.Tau, Math.Max(0.05f, period)).SetCycled()
        .SetOnUpdate(v => node.Tint = fromColor.Mix(toColor, (1 - MathF.Cos(v)) / 2)).ID;

    public void Cancel()
    {
        SimpleTween.Cancel(tween, false);
        node.Tint = before;
    }
}
