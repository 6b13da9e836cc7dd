/*
 * Builds a delayed action and a colour fade on number tweens from 0 to 1, both tied to the node
 * given as target.
 */
namespace Ulvanta.Core;

public static class TweenExt
{
    /// <summary>Cancelling the target's tweens cancels the action.</summary>
    public static void DelayAction(Node g, float delay, Action? completeCallBack) =>
        SimpleTween.Value(g, 0, 1, delay).AddCompleteCallBack(completeCallBack);

    /// <summary>
    /// No colour is reported while the delay runs, unless a cancel reports the start colour.
    /// </summary>
    public static void TweenColor(
        Node g, SKColor start, SKColor end, float tweenTime, float delayTime, Action<SKColor> onUpdate, Action? completeCallBack = null) =>
        SimpleTween.Value(g, 0, 1, tweenTime).SetDelay(delayTime).AddCompleteCallBack(completeCallBack).SetOnUpdate(t =>
        {
            // Each channel is mixed by itself, alpha included.
            byte Mix(byte from, byte to) => (byte)MathSv.Lerp(from, to, t);
            onUpdate(new SKColor(
                Mix(start.Red, end.Red), Mix(start.Green, end.Green), Mix(start.Blue, end.Blue), Mix(start.Alpha, end.Alpha)));
        });
}
