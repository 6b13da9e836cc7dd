namespace Ulvanta.Slots.Kit.Wins;

/// <summary>A named win animation. A cell plays the first whose name holds the tag it is asked for.</summary>
public sealed record WinSymbolTemplate(string Name, Func<WinSymbolBehavior> Create);

/// <summary>A win animation on one window cell, made from a template when the cell wins and destroyed when the show moves on.</summary>
public abstract class WinSymbolBehavior : Node
{
    public SlotSymbol Symbol { get; private set; } = null!;

    /// <summary>Draw order among animations that play at once: later ones over earlier ones.</summary>
    public int SortingOrder { get; private set; }

    internal void Begin(SlotSymbol symbol)
    {
        Symbol = symbol;
        SortingOrder = SortingOrders.Next();
        PlayWin();
    }

    public virtual void PlayWin()
    {
    }

    public virtual void Cancel() => SimpleTween.ForceCancel(this);
}

/// <summary>A counter that wraps past 99 to 0, so that animations started later draw over those started before.</summary>
public static class SortingOrders
{
    [ThreadStatic]
    static int added;

    public static int Next() => added = added > 99 ? 0 : added + 1;
}

/// <summary>The cell swells by a tenth and back, a few times.</summary>
public sealed class WinSpriteScaleBehavior(int count = 3) : WinSymbolBehavior
{
    readonly TweenSeq tweenSeq = new();

    public override void PlayWin()
    {
        var cell = Symbol;
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            tweenSeq.Add(next => SimpleTween.Value(this, 1, 1.1f, 0.15f).SetEase(EaseAnim.EaseInSine).SetOnUpdate(s => cell.Scale = s).AddCompleteCallBack(next));
            tweenSeq.Add(next => SimpleTween.Value(this, 1.1f, 1, 0.15f).SetEase(EaseAnim.EaseInSine).SetOnUpdate(s => cell.Scale = s).AddCompleteCallBack(next));
        }

        tweenSeq.OnComplete(() => cell.Scale = 1);
        tweenSeq.Start();
    }

    public override void Cancel()
    {
        tweenSeq.Break();
        base.Cancel();
        Symbol.Scale = 1;
    }
}

/// <summary>A glowing frame over the cell fades out and in, a few times.</summary>
public sealed class WinSpriteBlinkBehavior(Sprite glow, int count = 3) : WinSymbolBehavior
{
    readonly TweenSeq tweenSeq = new();

    public override void PlayWin()
    {
        var frame = Add(new Picture(glow).Fill());
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            tweenSeq.Add(next => SimpleTween.Value(this, 1, 0, 0.25f).SetEase(EaseAnim.EaseInSine).SetOnUpdate(a => frame.Opacity = a).AddCompleteCallBack(next));
            tweenSeq.Add(next => SimpleTween.Value(this, 0, 1, 0.25f).SetEase(EaseAnim.EaseInSine).SetOnUpdate(a => frame.Opacity = a).AddCompleteCallBack(next));
        }

        tweenSeq.Start();
    }

    public override void Cancel()
    {
        tweenSeq.Break();
        base.Cancel();
    }
}

/// <summary>A copy of the symbol grows, bounces up to the machine's top and falls away to its bottom, shrinking as it goes.</summary>
public sealed class WinJumpBehavior(float templateScale = 0.7f) : WinSymbolBehavior
{
    Picture? tweenClone;

    public override void PlayWin()
    {
        if (Symbol.Reel.Slot is not { } slot) return;
        var layer = slot.winController.Effects;
        var (cell, size) = (Symbol, Symbol.Size);
        var start = layer.FromWindow(cell.ToWindow(size / 2));
        var clone = tweenClone = layer.Add(new Picture(cell.Icon.iconSprite).Sized(size.X, size.Y).CenteredAt(start));
        clone.Visible = false;
        var (top, bottom) = (new Vector2(start.X, size.Y * 0.6f), new Vector2(start.X, layer.Size.Y + size.Y * 0.2f));
        var grown = 2 * templateScale;
        var seq = new TweenSeq();
        seq.Add(next => SimpleTween.Value(clone, 1, grown, 0.2f).SetOnUpdate(s => (clone.Visible, clone.Scale) = (true, s)).AddCompleteCallBack(next));
        seq.Add(next => SimpleTween.Value(clone, start, top, 0.5f).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate(p => clone.Position = p).AddCompleteCallBack(next));
        seq.Add(next =>
        {
            SimpleTween.Value(clone, top, bottom, 0.5f).SetEase(EaseAnim.EaseInCirc).SetOnUpdate(p => clone.Position = p).AddCompleteCallBack(next);
            SimpleTween.Value(clone, grown, 0, 0.25f).SetDelay(0.26f).SetOnUpdate(s => clone.Scale = s);
        });
        seq.OnComplete(clone.Destroy);
        seq.Start();
    }

    public override void Cancel()
    {
        base.Cancel();
        tweenClone?.Destroy();
    }
}
