/*
 * Each call to Tween replaces the roll in progress with one that starts from the last value
 * reported, and the int version casts each reported long before passing it on.
 */
namespace Ulvanta.Core;

/// <summary>A shown number that rolls to each new value. With <paramref name="onlyPositive"/> it rolls up but drops at once.</summary>
public class TweenLongValue(Node g, long initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<long> onUpdate)
{
    long value = initValue;
    int tweenId;

    public void Tween(long newValue, float valuePerSecond)
    {
        SimpleTween.Cancel(tweenId, false);
        var from = value;
        if (onlyPositive && newValue <= from)
        {
            onUpdate(value = newValue);
            return;
        }

        var longest = Math.Max(0, maxTweenTime);
        // Going from 100 to 600 at 250 per second takes 2 seconds, before the limits. A speed
        // under 1 counts as 1, and a minimum above the maximum gives way to it.
        var time = Math.Clamp(Math.Abs((newValue - from) / Math.Max(1, valuePerSecond)), Math.Clamp(minTweenTime, 0, longest), longest);
        tweenId = SimpleTween.Value(g, 0, 1, time).SetOnUpdate(t => onUpdate(value = MathSv.Lerp(from, newValue, t))).ID;
    }
}

public sealed class TweenIntValue(Node g, int initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<int> onUpdate)
    : TweenLongValue(g, initValue, minTweenTime, maxTweenTime, onlyPositive, value => onUpdate((int)value));
