/*
 * Plays the machine from spin to jackpot by clicks and checks its wins, holds, free spins and
 * limits, and that the player's wallet is left alone. The constructor opens the scene, closes the
 * rewards window and only then starts recording wallet writes. As the boards come in a set order,
 * the number of spins already played decides what the next one shows, so an added or removed spin
 * shifts everything after it. Tests wait on slotsRunned or a visible window before they go on, and
 * the rules for coins, levels and holds are checked by direct calls.
 */
using Ulvanta.Slots.Kit.Controls;
using Ulvanta.Slots.Kit.Reels;
using Ulvanta.Slots.Kit.Scene;
using Ulvanta.Slots.Kit.Windows;

namespace Ulvanta.Tests.Slots.Kit;

/// <summary>The kit's own machine, played by clicks. Its boards come in a set order: a line win, nothing, a big win with free spins, a jackpot.</summary>
public sealed class KitSceneTests : IDisposable
{
    readonly Player player = Player.At("HomePage", wallet: 12_500);
    /// <summary>
    /// Filled by the handler set in the constructor; any entry means that something wrote to the
    /// wallet during play.
    /// </summary>
    readonly List<string> walletWrites = [];
    readonly SlotKitScene kit;

    public KitSceneTests()
    {
        player.Stage.Open(SlotKitScene.Key, () => new SlotKitScene());
        kit = (SlotKitScene)player.Stage.Scene!;
        player.Sees("Daily rewards");
        player.Press(Key.Escape);
        player.Wait(0.5f);
        // Subscribed last, so writes made while the scene opens are not counted.
        player.App.Store.Changed += key =>
        {
            if (key == "wallet") walletWrites.Add(player.App.Store.Get("wallet"));
        };
    }

    SlotController Slot => kit.Slot;

    SlotControls Controls => kit.Controls;

    public void Dispose() => player.Dispose();

    [Fact]
    public void Whatever_the_machine_credits_the_wallet_stays_as_the_server_sent_it()
    {
        player.Tap("Daily rewards");
        player.Tap("Collect");
        player.Press(Key.Escape);
        player.Tap("MAX BET");
        player.Tap("Spin");
        player.Until(() => !Slot.slotsRunned && Slot.winController.WinningLines.Any());
        Assert.Equal(100, kit.Player.WinCoins);

        // The second board wins nothing and is played only to reach the third, the big win.
        player.Tap("Spin");
        player.Until(() => !Slot.slotsRunned);
        player.Tap("Spin");
        player.Until(() => player.All<BigWinWindow>().Any(window => window.Title.Text == "BIG WIN"));
        // The free spins start by themselves, and the first of them draws the fourth board, the
        // jackpot. That takes a while, hence the longer limit.
        player.Sees("MINI JACKPOT", within: 30);
        player.Until(() => !Slot.slotsRunned && !Controls.HasFreeSpin, within: 90);

        player.Tap("Chests");
        player.Tap("Chest 1");
        player.Until(() => !player.CanSee("Pick a chest"), within: 6);
        player.Tap("Shop");
        player.Tap("Buy 5 free spins");
        player.Sees("5 free spins purchased successfull.");

        // By now a daily reward, wins, a chest and bought spins have all been through the machine,
        // so a credit leaking into the wallet would have left an entry.
        Assert.Empty(walletWrites);
        Assert.Equal("12500.00", Configuration.GetWallet());
        Assert.Equal(12_500, kit.Player.Coins);
        player.Sees("12,500");
    }

    [Fact]
    public void The_panel_keeps_its_figures_in_range_whatever_is_clicked()
    {
        // One step down from the opening bet of 5 is already the lowest, 1. The six taps that
        // follow reach the top, 20.
        player.Tap("Fewer line bet");
        Assert.Equal(1, Controls.LineBet);
        for (var i = 0; i < 6; i++) player.Tap("More line bet");
        Assert.Equal(20, Controls.LineBet);

        Assert.Equal(10, Controls.SelectedLinesCount);
        // Nine taps lead from 10 lines to 1; the other three press against the limit. The way back
        // up does the same.
        for (var i = 0; i < 12; i++) player.Tap("Fewer lines");
        Assert.Equal(1, Controls.SelectedLinesCount);
        for (var i = 0; i < 12; i++) player.Tap("More lines");
        Assert.Equal(10, Controls.SelectedLinesCount);
        player.Tap("Line 4");
        Assert.Equal(3, Controls.SelectedLinesCount);

        player.Tap("Fewer auto spins");
        Assert.Equal(1, Controls.AutoSpinCount);
        player.Tap("MAX BET");
        Assert.Equal((20, 10, 200), (Controls.LineBet, Controls.SelectedLinesCount, Controls.TotalBet));
    }

    [Fact]
    public void Holding_the_spin_button_for_two_seconds_plays_the_chosen_number_of_auto_spins()
    {
        // Raises the number of auto spins from 1 to 2, the count expected at the end.
        player.Tap("More auto spins");
        var spin = player.Find<SpinButtonBehavior>();
        Assert.Equal("Hold for AutoSpin", spin.AutoText);
        // The pointer is driven by hand, because the test has to look at the machine while the
        // button is still down.
        var pixel = player.Reach(spin);
        player.Stage.Input.PointerMove(pixel);
        player.Stage.Input.PointerDown(pixel);
        // Just short of two seconds nothing may have spun; the next 0.2 s passes the limit with
        // the button still held.
        player.Wait(1.9f);
        Assert.Equal(0u, Slot.spinCount);
        player.Wait(0.2f);
        player.Stage.Input.PointerUp(pixel);
        player.Step();
        Assert.True(Controls.Auto);
        Assert.Equal("AUTO", spin.AutoText);

        player.Until(() => !Controls.Auto, within: 30);
        // Gives a surplus spin time to start, so a count of 2 shows that the series really ended.
        player.Wait(3);
        Assert.Equal((2u, 2), (Slot.spinCount, Controls.AutoSpinsCounter));
        Assert.False(Slot.slotsRunned);
    }

    [Fact]
    public void A_third_hold_lets_go_of_the_first_and_held_reels_keep_their_symbols()
    {
        player.Tap("Hold 1");
        player.Tap("Hold 2");
        player.Tap("Hold 3");
        // Pressed counts from 0: with "Hold 1" released, buttons 2 and 3 are indices 1 and 2.
        Assert.Equal([1, 2], Controls.hold!.Pressed);
        Assert.Equal(4, Controls.HoldMultiplier);

        var before = Slot.Window;
        player.Tap("Spin");
        player.Until(() => !Slot.slotsRunned);
        Assert.Equal(before[1], Slot.Window[1]);
        Assert.Equal(before[2], Slot.Window[2]);
        // The free reel takes its symbols from the first board, which shows that the spin did take
        // place.
        Assert.Equal(KitBoards.LineWin[0], Slot.Window[0]);
    }

    [Fact]
    public void A_big_win_window_holds_the_chain_of_free_spins_until_it_closes()
    {
        player.Tap("MAX BET");
        // Plays the line win and the empty board, so the next spin is the big win.
        for (var i = 0; i < 2; i++)
        {
            player.Tap("Spin");
            player.Until(() => !Slot.slotsRunned);
        }

        player.Tap("Spin");
        var bigWin = player.Find<BigWinWindow>();
        player.Until(() => bigWin.Title.Text == "BIG WIN");
        Assert.True(bigWin.Title.Line.Chars[0].Angle < 0 && bigWin.Title.Line.Chars[^1].Angle > 0);
        // All five are still there: no free spin starts while the window is up.
        Assert.Equal(5, Controls.FreeSpins);

        // The celebration counts up with the win box, frame by frame, and both end on the spin's win.
        for (var frame = 0; frame < 90; frame++)
        {
            player.Step();
            Assert.Equal(PanelRules.Format(kit.Panel.WinShown), bigWin.Amount.Text);
        }
        Assert.Equal((10_600, "10,600"), (kit.Panel.WinShown, bigWin.Amount.Text));
        Assert.Equal(10_600, kit.Player.WinCoins);
        // The count has finished but the window is still open. A further second without a fourth
        // spin shows that closing the window, not the end of the count, releases the chain; the
        // spin that follows leaves 5 - 1 = 4.
        player.Wait(1);
        Assert.Equal(3u, Slot.spinCount);
        player.Until(() => Slot.spinCount == 4, within: 8);
        Assert.Equal(4, Controls.FreeSpins);
        player.Sees("MINI JACKPOT", within: 10);

        // The coins fly round what the window announces, never across it.
        var jackpot = player.Find<JackpotWindow>();
        // The labels are gathered once, but their bounds are read again in each frame below.
        var announced = player.All<Label>().Where(label => label.IsWithin(jackpot) && label.Text is "MINI JACKPOT" or "1,004 coins").ToList();
        Assert.Equal(2, announced.Count);
        var coinsSeen = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            player.Step();
            var coins = jackpot.Subtree().OfType<Picture>().Where(picture => picture.Sprite == Chips.Coin && picture.IsShown).ToList();
            coinsSeen = Math.Max(coinsSeen, coins.Count);
            Assert.DoesNotContain(coins, coin => announced.Any(label => label.WindowBounds().IntersectsWith(coin.WindowBounds())));
        }

        // Without this the overlap check could pass because no coins had appeared at all.
        Assert.True(coinsSeen > 10);
        // Once paid, the mini jackpot goes back to its starting value.
        player.Until(() => Controls.MiniJackPot == Controls.miniStart, within: 10);
    }

    [Fact]
    public void The_machines_switches_are_the_apps_and_escape_leaves_for_home()
    {
        player.App.Store.Set("sound", "on");
        player.App.Store.Set("music", "on");
        player.Tap("Settings");
        player.Tap("Sound");
        player.Tap("Music");
        // The machine's switches write the app's own keys, so the change must show in the app's
        // store.
        Assert.Equal(("", ""), (player.App.Store.Get("sound"), player.App.Store.Get("music")));
        player.Tap("Sound");
        Assert.Equal("on", player.App.Store.Get("sound"));

        player.Press(Key.Escape);
        // The first Escape closes the settings. They must be gone before the second, which then
        // finds no window open and leaves the machine.
        player.Until(() => !player.CanSee("Rate us"));
        player.Press(Key.Escape);
        player.Reaches("HomePage");
    }

    /// <summary>
    /// Both halves go to the even neighbour: 12.5 falls to 12 and 13.5 rises to 14. Text that is
    /// not a number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12)]
    [InlineData("13.5", 14)]
    [InlineData("12500.00", 12500)]
    [InlineData("", 0)]
    [InlineData("not a number", 0)]
    public void Coins_are_the_wallet_rounded_halves_to_even(string wallet, int coins) => Assert.Equal(coins, PanelRules.Coins(wallet));

    [Fact]
    public void A_level_up_drops_the_rest_of_the_progress_and_a_third_hold_releases_the_first()
    {
        // WithProgress replaces the old progress instead of adding to it: -5 is held to 0, where
        // 40 - 5 would have given 35. A progress of 250 lifts level 3 to 5, and what is left over
        // is dropped.
        Assert.Equal(new LevelState(5, 0), new LevelState(3, 40).WithProgress(250));
        Assert.Equal(new LevelState(3, 0), new LevelState(3, 40).WithProgress(-5));
        // Toggle returns a new state and leaves its own as it was, so both later calls to
        // hold.Toggle(1) start from [1, 2]. The multiplier doubles with each hold: 1, 2, 4.
        var hold = new HoldState(5).Toggle(0).Toggle(1).Toggle(2);
        Assert.Equal([1, 2], hold.Pressed);
        Assert.Equal(4, hold.Multiplier);
        Assert.Equal([2], hold.Toggle(1).Pressed);
        Assert.Equal((2, 1), (hold.Toggle(1).Multiplier, new HoldState(5).Multiplier));
    }
}
