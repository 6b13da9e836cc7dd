/*
 * Takes the payline slot through a win, a refused spin, free spins and auto spin. Outcomes are
 * steered from two sides: grants on the server set up the wins, and a trigger value on the scene's
 * own logic is changed between ordinary spins and the free-spin one. A scripted reply stands in
 * for the server when a spin is refused.
 */
using Ulvanta.Slots.Games.Payline;

namespace Ulvanta.Tour.Slots;

/// <summary>
/// The parts run on one machine in sequence, and Idle closes each of them so that the next tap
/// finds the controls free.
/// </summary>
sealed class PaylineSlotLeg() : Leg("slots-payline")
{
    protected override void Walk()
    {
        var player = World.At("SlotMainScene4x4", wallet: 12450);
        var slot = (mainLogic)player.Stage.Scene!;
        // Set to -1 for the parts without free spins, and to 29 just before the spin that has to
        // start them.
        slot.freeSpinChanceTrigger = -1;
        Stop(player, "idle");

        World.Server.Slots.Grant(36);
        player.Tap("Spin");
        Stop(player, "spinning", settle: 0.6f);
        player.Until(() => slot.View.Cabinet.Lines.Count > 0, within: 20);
        Stop(player, "lines", settle: 0.4f);
        player.Sees("YOU WIN");
        Stop(player, "win", settle: 0.3f);
        Idle(player, slot);
        Stop(player, "won");

        player.Tap("Info");
        Stop(player, "info");
        player.Press(Key.Escape);

        player.Tap("MAX BET");
        player.Network.Http.Reply("slot_spin", new { code = 406, message = "Spins are paused for a moment" });
        player.Tap("Spin");
        player.Sees("Spins are paused for a moment");
        Stop(player, "refused", settle: 0.2f);
        Idle(player, slot);
        // Left in place, the scripted refusal would also answer the free-spin and auto-spin
        // requests below.
        player.Network.Http.Unscript("slot_spin");

        player.Tap("Lower bet");
        slot.freeSpinChanceTrigger = 29;
        World.Server.Slots.Grant(500);
        player.Tap("Spin");
        player.Sees("FREE SPINS!", within: 25);
        Stop(player, "free-spins", settle: 0.3f);
        // The wheel is visible before it has finished growing, so the scale has to reach 1 as
        // well.
        player.Until(() => slot.View.FreeSpins.Visible && slot.View.FreeSpins.Frame.Scale >= 1, within: 10);
        Stop(player, "wheel", settle: 1.5f);
        player.Until(() => slot.View.FreeSpinWinPopUp.Visible, within: 10);
        Stop(player, "wheel-won", settle: 0.4f);
        player.Until(() => slot.View.CounterPanel.Visible && !slot.View.FreeSpins.Visible, within: 10);
        Stop(player, "free-spin", settle: 3.2f);
        // The counter panel stays up while the free spins play, so its disappearance marks their
        // end.
        player.Until(() => !slot.View.CounterPanel.Visible, within: 120);
        Idle(player, slot);

        slot.freeSpinChanceTrigger = -1;
        player.Tap("AUTO");
        Stop(player, "auto", settle: 1);
        player.Tap("STOP");
        Idle(player, slot);
        Stop(player, "stopped");
    }

    /// <summary>
    /// An enabled spin button is not enough, because the touch blocker can still cover it; both
    /// must be clear within 40 seconds.
    /// </summary>
    static void Idle(Player player, mainLogic slot) =>
        player.Until(() => slot.View.SpinButton.Enabled && !slot.View.TouchBlocker.Visible, within: 40);
}
