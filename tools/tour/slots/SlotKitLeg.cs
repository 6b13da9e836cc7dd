/*
 * Walks through the slot kit's machine and its windows in one long session: bets, spins, holds,
 * pay table, chests, shop, settings, auto spin and levels. State carries over from step to step,
 * such as the free spins bought in the shop, which the next spin has to use up before auto spin is
 * tried. Windows are closed before the machine is used again, and the waits read the slot
 * controller's own flags to learn when the reels are at rest.
 */
using Ulvanta.Slots.Kit.Controls;
using Ulvanta.Slots.Kit.Reels;
using Ulvanta.Slots.Kit.Scene;
using Ulvanta.Slots.Kit.Windows;

namespace Ulvanta.Tour.Slots;

/// <summary>The slot kit's own machine, played through its set pieces, and the windows around it.</summary>
sealed class SlotKitLeg() : Leg("kit")
{
    protected override void Walk()
    {
        var player = World.At("HomePage", wallet: 12_500);
        // The kit's scene is opened straight on the stage, with a factory that builds it.
        player.Stage.Open(SlotKitScene.Key, () => new SlotKitScene());
        player.Sees("Daily rewards");
        Stop(player, "calendar");
        player.Tap("Collect");
        Stop(player, "calendar-collected");
        player.Press(Key.Escape);
        Stop(player, "machine");

        for (var i = 0; i < 9; i++) player.Tap("Fewer lines");
        player.Tap("Fewer line bet");
        player.Tap("Fewer line bet");
        Stop(player, "least-bet");
        // Undoes the lowered lines and line bet, so the spins that follow are played at the
        // highest bet.
        player.Tap("MAX BET");
        Stop(player, "lines-burn", settle: 0.35f);

        player.Tap("Spin");
        Stop(player, "spinning", settle: 0.55f);
        // Both conditions are needed: winning lines must exist, and the reels must have stopped,
        // before the win is pictured.
        player.Until(() => Slot(player).winController.WinningLines.Any() && !Slot(player).slotsRunned, within: 8);
        Stop(player, "line-win", settle: 1.2f);

        player.Tap("Spin");
        player.Until(() => !Slot(player).slotsRunned, within: 8);
        Stop(player, "loss", settle: 1);

        // The leg sets no outcomes. It counts on the first three spins giving a line win, a loss
        // and a big win in that order, so an extra spin before this one would upset the pictures.
        player.Tap("Spin");
        player.Until(() => player.All<BigWinWindow>().Any(window => window.Title.Text == "BIG WIN"), within: 10);
        Stop(player, "big-win", settle: 0.8f);
        player.Sees("MINI JACKPOT", within: 20);
        Stop(player, "jackpot", settle: 1.2f);
        // The big spin leads into a jackpot and free spins. The machine counts as finished once no
        // reels run, no free spins are left and auto play is off.
        player.Until(() => !Slot(player).slotsRunned && !Slot(player).controls.HasFreeSpin && Slot(player).controls.Auto == false, within: 90);
        Stop(player, "after-free-spins", settle: 2);

        foreach (var reel in new[] { 1, 2, 3 }) player.Tap($"Hold {reel}");
        Stop(player, "hold");
        foreach (var reel in new[] { 2, 3 }) player.Tap($"Hold {reel}");

        player.Tap("Pay table");
        Stop(player, "paytable-symbols");
        player.Tap("Next");
        Stop(player, "paytable-lines");
        player.Tap("Next");
        Stop(player, "paytable-special");
        player.Press(Key.Escape);

        player.Tap("Chests");
        Stop(player, "chests");
        player.Tap("Chest 2");
        Stop(player, "chest-open", settle: 1.4f);
        player.Until(() => !player.CanSee("Pick a chest"), within: 6);

        player.Tap("Shop");
        Stop(player, "shop");
        // Nothing is tapped here; the shop's view moves on with time alone.
        player.Wait(4.5f);
        Stop(player, "shop-next-level", settle: 0.5f);
        player.Tap("Buy 5 free spins");
        Stop(player, "shop-bought", settle: 0.6f);
        // The purchase message has to clear first, so that Escape closes the shop and not the
        // message.
        player.Until(() => !player.CanSee("Succesfull!!!"), within: 5);
        player.Press(Key.Escape);

        player.Tap("Settings");
        Stop(player, "settings");
        player.Tap("Lower music volume");
        player.Tap("Lower music volume");
        player.Tap("Sound");
        Stop(player, "settings-changed");
        // The second tap puts the sound back as it was; the music volume stays two steps lower.
        player.Tap("Sound");
        player.Press(Key.Escape);

        // The free spins from the shop play one after another.
        player.Tap("Spin");
        player.Until(() => !Slot(player).slotsRunned && !Slot(player).controls.HasFreeSpin, within: 60);

        // Auto spin comes from holding the spin button for two seconds.
        player.Tap("More auto spins");
        player.Tap("More auto spins");
        // An ordinary tap would be too short, so the pointer is pressed and released by hand with
        // 2.1 seconds between, just over the two that are needed.
        var spin = player.Reach(player.Find<SpinButtonBehavior>());
        player.Stage.Input.PointerMove(spin);
        player.Stage.Input.PointerDown(spin);
        player.Wait(2.1f);
        player.Stage.Input.PointerUp(spin);
        Stop(player, "auto-spin", settle: 0.6f);
        player.Until(() => !Slot(player).controls.Auto, within: 60);
        Stop(player, "auto-spin-done", settle: 3);

        // Levels come slowly, a little with each spin; here one comes at once.
        ((SlotKitScene)player.Stage.Scene!).Player.AddLevelProgress(100);
        player.Sees("Level up!");
        Stop(player, "level-up");
        player.Tap("Collect");
        ((SlotKitScene)player.Stage.Scene!).Player.AddLevelProgress(45);
        // The 45 points added after the level-up leave the level partly filled for this picture.
        player.Tap("Level");
        Stop(player, "level");
    }

    /// <summary>
    /// Looks the controller up afresh from the current scene. The cast throws if another kind of
    /// scene is open, so this can be used only while the kit's scene is on the stage.
    /// </summary>
    static SlotController Slot(Player player) => ((SlotKitScene)player.Stage.Scene!).Slot;
}
