using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Wins;

/// <summary>
/// Coins from one point: thrown up to fall under gravity, or sent along curved paths to a target, each with its own
/// random start and bend.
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
            var coin = layer.Add(new Picture(Chips.Coin) { Interactive = false, Visible = false }.Sized(coinScale).CenteredAt(from));
            SimpleTween.Value(coin, 0, 1, moveTime).SetDelay((float)random.NextDouble() * maxDelay).SetEase(ease)
                .SetOnUpdate(t =>
                {
                    if (!coin.Visible) StartMoveEachEvent?.Invoke();
                    coin.Visible = true;
                    coin.Position = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * bend + t * t * to;
                })
                .AddCompleteCallBack(() =>
                {
                    coin.Destroy();
                    EndMoveEachEvent?.Invoke();
                    if (--left == 0) EndMoveEvent?.Invoke();
                });
        }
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
