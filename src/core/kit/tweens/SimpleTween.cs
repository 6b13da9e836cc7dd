namespace Ulvanta.Core;

/// <summary>
/// The tweens of the slot kit and its windows: pooled, driven by callbacks, and out of reach of <see cref="Stage.KillTweens"/>.
/// A tween ends silently when its target is destroyed. Since the objects are reused, keep a tween's id rather than the tween.
/// </summary>
public sealed class SimpleTween
{
    const int PoolSize = 50;

    readonly List<SimpleTweenObject> tweenObjects = [];
    Activity? frames;
    int lastID = 1;

    static SimpleTween Instance => RunningApp.Current.Find<SimpleTween>() ?? RunningApp.Current.Provide(new SimpleTween());

    public static SimpleTweenObject Value(Node gO, float start, float end, float time) =>
        Value(gO, new Vector2(start), new Vector2(end), time);

    public static SimpleTweenObject Value(Node gO, Vector2 start, Vector2 end, float time) => Instance.Take(gO, start, end, time, false);

    /// <summary>Also sets the target's position.</summary>
    public static SimpleTweenObject Move(Node gO, Vector2 start, Vector2 end, float time) => Instance.Take(gO, start, end, time, true);

    public static void Cancel(Node? gO, bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) =>
        Each(tween => tween.Target == gO, tween => tween.Cancel(OnComplete, cancelCondition));

    public static void Cancel(Node? gO, bool OnComplete, float val) => Cancel(gO, OnComplete, new Vector2(val));

    public static void Cancel(Node? gO, bool OnComplete, Vector2 val) =>
        Each(tween => tween.Target == gO, tween => tween.Cancel(OnComplete, val));

    public static void Cancel(int id, bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) =>
        Each(tween => tween.ID == id, tween => tween.Cancel(OnComplete, cancelCondition));

    public static void ForceCancel(Node? gO) => Cancel(gO, false);

    public static void ForceCancelAll() => Each(_ => true, tween => tween.Cancel(false));

    /// <summary>Chooses first and acts afterwards, so that tweens started by a callback are left alone.</summary>
    static void Each(Func<SimpleTweenObject, bool> which, Action<SimpleTweenObject> act)
    {
        var chosen = Instance.tweenObjects.Where(tween => !tween.IsFree && which(tween)).Select(tween => (tween, tween.ID)).ToList();
        foreach (var (tween, id) in chosen)
        {
            if (tween.ID == id) act(tween);
        }
    }

    SimpleTweenObject Take(Node target, Vector2 start, Vector2 end, float time, bool moves)
    {
        var tween = tweenObjects.Find(pooled => pooled.IsFree);
        if (tween is null) tweenObjects.Add(tween = new SimpleTweenObject());
        if (frames is not { IsRunning: true }) frames = target.Stage.Persistent.EveryFrame(Advance);
        return tween.Begin(++lastID, target, start, end, time, moves);
    }

    void Advance(float seconds)
    {
        for (int i = 0, length = tweenObjects.Count; i < length; i++) tweenObjects[i].Advance(seconds);

        var free = tweenObjects.FindLastIndex(tween => tween.IsFree);
        if (tweenObjects.Count > PoolSize && free >= 0) tweenObjects.RemoveAt(free);
        if (tweenObjects.TrueForAll(tween => tween.IsFree)) frames?.Stop();
    }
}
