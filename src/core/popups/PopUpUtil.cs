/*
 * Animates a panel's scale to open or close it. ButtonClick and ButtonCancel leave a Popup to its
 * own methods; for other nodes they switch the scene's backdrop and call Grow or Shrink. Both run
 * through Play, which remembers one Motion per panel, so that a new motion replaces the running
 * one.
 */
using System.Runtime.CompilerServices;

namespace Ulvanta.Core;

/// <summary>Pops a panel in over the screen's dimming backdrop, and shrinks it away. <see cref="Popup"/> brings both with it.</summary>
public static class PopUpUtil
{
    public const string Backdrop = "Blackin";
    public const float OpenSeconds = 0.3f, CloseSeconds = 0.2f;

    /// <summary>
    /// Keys are held weakly, so an entry does not keep its panel alive.
    /// </summary>
    static readonly ConditionalWeakTable<Node, Motion> Motions = [];

    public static void ButtonClick(Node panel)
    {
        if (panel is Popup popup)
        {
            popup.Open();
            return;
        }

        SharedBackdrop(panel)?.Show();
        Grow(panel, OpenSeconds);
    }

    public static void ButtonCancel(Node panel)
    {
        if (panel is Popup popup)
        {
            popup.Close();
            return;
        }

        SharedBackdrop(panel)?.Hide();
        Shrink(panel);
    }

    /// <summary>A hidden veil over the whole window.</summary>
    public static Node NewBackdrop() =>
        new Node { Name = Backdrop, BackColor = new SKColor(0xB8040610), Bleeds = true, BlocksInput = true }.Fill().Floating().Hide();

    internal static void Grow(Node panel, float seconds, float delay = 0) => Play(panel, async resting =>
    {
        // Zero comes before visible, or the panel would flash at full size during the delay.
        panel.Scale = 0;
        panel.Visible = true;
        if (delay > 0) await panel.Wait(delay, realTime: true);
        await panel.ScaleTo(resting, seconds).Eased(Ease.OutBack);
        panel.Scale = resting;
    });

    internal static void Shrink(Node panel, Action? gone = null) => Play(panel, async resting =>
    {
        // The resting scale returns as the panel hides; left at 0, it would be the size the next
        // Grow aims for.
        await panel.ScaleTo(0, CloseSeconds).Eased(Ease.InBack);
        (panel.Visible, panel.Scale) = (false, resting);
        if (gone is not null) panel.Invoke(gone);
    });

    /// <summary>A motion that interrupts another takes over its resting scale, not the half-grown one.</summary>
    static void Play(Node panel, Func<float, Task> play)
    {
        var motion = Motions.GetOrCreateValue(panel);
        // Stopped at 0.4 on its way to 1, a panel keeps 1 as its resting scale.
        if (motion.Routine is { IsRunning: true } interrupted) interrupted.Stop();
        else motion.Resting = panel.Scale;
        motion.Routine = panel.Run(() => play(motion.Resting));
    }

    /// <summary>
    /// Takes the last match, skipping backdrops that belong to a popup or overlay; null without a
    /// scene or a match.
    /// </summary>
    static Node? SharedBackdrop(Node panel) =>
        panel.Scene?.Subtree().LastOrDefault(node => node is { Name: Backdrop, Parent: not (Popup or BusyOverlay or PopUpsController) });

    sealed class Motion
    {
        public float Resting { get; set; }

        public Routine? Routine { get; set; }
    }
}
