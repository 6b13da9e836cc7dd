/*
 * Holds the state of one pooled tween and moves it frame by frame. Begin resets the object for a
 * new use, the chained setters configure it, and Advance then uses up the delay before Step
 * computes and reports values. The target doubles as the in-use mark: clearing it, or destroying
 * the node, frees the object. Callbacks can free and reuse the object midway, so code that runs
 * after them compares IDs.
 */
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Where a cancelled tween leaves its value.</summary>
public enum CancelCondition
{
    SetStartValue,
    SetEndValue,
    AsIs,
}

/// <summary>One tween of <see cref="SimpleTween"/>. It always moves a vector; a number is that vector's X.</summary>
public sealed class SimpleTweenObject
{
    Vector2 start, end, current;
    float tweenTime, currTime, delay;
    bool moves;
    EaseAnim ease;
    Action<float>? onNumber;
    Action<Vector2>? onVector;
    Action? onComplete;

    internal SimpleTweenObject()
    {
    }

    /// <summary>Names this use of the object; the next use gets another.</summary>
    public int ID { get; private set; }

    public bool IsFree => Target is not { IsDestroyed: false };

    public bool IsCycled { get; private set; }

    internal Node? Target { get; private set; }

    public SimpleTweenObject SetEase(EaseAnim easeAnim) => With(ref ease, easeAnim);

    public SimpleTweenObject SetDelay(float seconds) => With(ref delay, seconds);

    /// <summary>
    /// A lambda with an untyped parameter can fit both overloads; the priority makes the number
    /// version win instead of leaving the call ambiguous.
    /// </summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public SimpleTweenObject SetOnUpdate(Action<float> callBack) => With(ref onNumber, callBack);

    public SimpleTweenObject SetOnUpdate(Action<Vector2> callBack) => With(ref onVector, callBack);

    public SimpleTweenObject AddCompleteCallBack(Action? callBack) => With(ref onComplete, onComplete + callBack);

    /// <summary>Starts over after each completion, until it is cancelled.</summary>
    public SimpleTweenObject SetCycled()
    {
        IsCycled = true;
        return this;
    }

    public void Cancel(bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) => Cancel(OnComplete, cancelCondition switch
    {
        CancelCondition.SetStartValue => start,
        CancelCondition.SetEndValue => end,
        _ => current,
    });

    public void Cancel(bool OnComplete, float val) => Cancel(OnComplete, new Vector2(val));

    /// <summary>
    /// Reports the given value once more, even when it is the current one, so update callbacks also
    /// run on a cancel.
    /// </summary>
    public void Cancel(bool OnComplete, Vector2 val)
    {
        if (IsFree) return;

        // Read first: once the object is free, a callback may take it for another tween.
        var (target, completed) = (Target!, onComplete);
        (Target, IsCycled, current) = (null, false, val);
        Report(target);
        if (OnComplete) completed?.Invoke();
    }

    /// <summary>
    /// Sets current to the start, so a cancel before the first step reports the start value.
    /// </summary>
    internal SimpleTweenObject Begin(int id, Node target, Vector2 from, Vector2 to, float time, bool movesTarget)
    {
        (ID, Target, start, end, current, tweenTime, moves) = (id, target, from, to, from, time, movesTarget);
        (currTime, delay, ease, IsCycled, onNumber, onVector, onComplete) = (0, 0, EaseAnim.EaseLinear, false, null, null, null);
        return this;
    }

    internal void Advance(float seconds)
    {
        if (IsFree)
        {
            // A pooled object must not keep a scene that has gone alive.
            (Target, onNumber, onVector, onComplete) = (null, null, null, null);
        }
        else if (delay > 0)
        {
            // Time left over is not carried on: a delay of 0.05 with frames of 0.02 lasts three
            // frames, and the fourth takes the first step.
            delay -= seconds;
        }
        else
        {
            var id = ID;
            try
            {
                Step(seconds, id);
            }
            catch (Exception error)
            {
                Stage.Current.Log.LogError(error, "An error ended a tween");
                // The failed tween ends without its completion callback, unless the object already
                // serves another tween.
                if (ID == id) Target = null;
            }
        }
    }

    void Step(float seconds, int id)
    {
        currTime += seconds;
        var over = currTime >= tweenTime;
        // The last step lands exactly on the end. A time of zero is over at once, so the division
        // is not reached.
        current = over ? end : start + (end - start) * ease.At(currTime / tweenTime);
        Report(Target!);
        if (!over || ID != id || IsFree) return;

        Target!.Invoke(onComplete);
        if (ID != id) return;
        // A new lap starts from zero, dropping any overshoot. The delay is already used up, so it
        // holds back only the first lap.
        if (IsCycled) (currTime, current) = (0, start);
        else Target = null;
    }

    void Report(Node target)
    {
        // Both are read before any callback runs, since the number callback may cancel this tween
        // and let another one overwrite the fields.
        var (value, vector) = (current, onVector);
        if (moves) target.Position = value;
        onNumber?.Invoke(value.X);
        vector?.Invoke(value);
    }

    SimpleTweenObject With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
