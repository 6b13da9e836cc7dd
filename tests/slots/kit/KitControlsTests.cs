/*
 * Presses the machine's shop, settings, pay table and volume controls through a simulated Player,
 * then compares what is shown with the state held by the scene. The constructor opens the scene
 * and closes the daily rewards window that greets the player, so each test begins at the bare
 * machine. Taps change things, Wait and Until let animations and timers run, and kit gives a
 * direct view of the result. Rules that need no window, such as when a lock opens, are called
 * directly.
 */
using Ulvanta.Engine;
using Ulvanta.Slots.Kit.Controls;
using Ulvanta.Slots.Kit.Scene;
using Ulvanta.Slots.Kit.Windows;

namespace Ulvanta.Tests.Slots.Kit;

/// <summary>The machine's shop, settings and pages, pressed as a player presses them.</summary>
public sealed class KitControlsTests : IDisposable
{
    readonly Player player = Player.At("HomePage", wallet: 12_500);
    readonly SlotKitScene kit;

    public KitControlsTests()
    {
        player.Stage.Open(SlotKitScene.Key, () => new SlotKitScene());
        kit = (SlotKitScene)player.Stage.Scene!;
        // The rewards window must be up before Escape is pressed, because Escape with no window
        // open leaves the machine. The half second lets the window close before a test taps
        // anything.
        player.Sees("Daily rewards");
        player.Press(Key.Escape);
        player.Wait(0.5f);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_machine_opens_ready_to_play_with_every_line_on()
    {
        // Ten lines at 5 each make the total of 50.
        Assert.Equal((10, 5, 50), (kit.Controls.SelectedLinesCount, kit.Controls.LineBet, kit.Controls.TotalBet));
        Assert.Equal(10, kit.Slot.linesController.Lines.Count(line => line.IsSelected));
        player.Sees("TOTAL BET");
        player.Sees("50");
    }

    /// <summary>
    /// The bound is inclusive: level 2 opens a lock of level 2, while level 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(7, 5, true)]
    public void A_lock_opens_once_the_level_has_reached_its_own(int playerLevel, int level, bool opens) =>
        Assert.Equal(opens, LockButton.Opens(playerLevel, level));

    [Fact]
    public void The_shops_larger_packs_wait_for_their_level_and_every_pack_plays_as_free_spins()
    {
        player.Tap("Shop");
        // The button is found by a name that stays the same while its visible text shows the level
        // it waits for.
        var ten = player.Find<LockButton>("Buy 10 free spins");
        Assert.False(ten.Enabled);
        Assert.Equal("Level 2", ten.Text);
        player.Tap("Buy 5 free spins");
        player.Sees("5 free spins purchased successfull.");
        Assert.Equal(5, kit.Controls.FreeSpins);

        // A level reached while the shop is open opens its pack there and then.
        kit.Player.SetLevel(2);
        // Collect dismisses the level-up window; the shop is still open for the next tap.
        player.Sees("Level up!");
        player.Tap("Collect");
        player.Tap("Buy 10 free spins");
        // Packs add up: the 5 spins bought before are still unplayed, so 10 more make 15.
        Assert.Equal(15, kit.Controls.FreeSpins);
        Assert.False(player.Find<LockButton>("Buy 25 free spins").Enabled);
        // At level 2 the next closed pack is the one for level 5. At level 5 none is left to
        // announce, so the tip is null.
        Assert.Equal("Reach level 5 to open 25 free spins", ShopWindow.LevelTip(kit.Shop.Items, 2));
        Assert.Null(ShopWindow.LevelTip(kit.Shop.Items, 5));
    }

    [Fact]
    public void The_shops_banner_turns_by_itself_and_the_pay_table_only_when_asked()
    {
        player.Tap("Shop");
        var banner = player.Find<ShopWindow>().Banner;
        Assert.Equal(0, banner.Current);
        // Each wait spans one turn. Going 0, 1, 0 shows that the banner wraps round after its
        // second slide.
        player.Wait(4.2f);
        Assert.Equal(1, banner.Current);
        player.Wait(4.2f);
        Assert.Equal(0, banner.Current);
        player.Press(Key.Escape);
        // Closing takes time, so the shop must be gone before the next menu is tapped.
        player.Until(() => player.All<ShopWindow>().Count == 0);

        player.Tap("Pay table");
        var pages = player.Find<PayTableController>().Pages;
        // Nearly the time of two banner turns, so pages that turned by themselves would have
        // moved.
        player.Wait(8);
        Assert.Equal(0, pages.Current);
        // Going back from the first page wraps to the last. Current counts from 0, the caption
        // from 1, so index 2 reads as page 3.
        player.Tap("Previous");
        Assert.Equal(2, pages.Current);
        player.Sees("Page 3 of 3");
        // Once the slide has come to rest, the page left behind is hidden and the new one stands
        // at its origin.
        player.Wait(0.5f);
        Assert.Equal([false, false, true], pages.Slides.Select(slide => slide.Visible));
        Assert.Equal(Vector2.Zero, pages.Slides[2].Position);
        // Two steps on from index 2 wrap through 0 to 1.
        player.Tap("Next");
        player.Tap("Next");
        Assert.Equal(1, pages.Current);
        Assert.True(pages.Slides[1].IsCurrent);
    }

    [Fact]
    public void The_volumes_and_their_controls_stay_in_step_and_leave_the_apps_switches_alone()
    {
        // Sets the app's own switch first, so that the last line can show that no volume change
        // touched it.
        player.App.Store.Set("sound", "on");
        player.Tap("Settings");
        var sliders = player.Find<KitSettingsWindow>().Volumes;
        player.Tap("Raise sound volume");
        Assert.Equal(1, kit.Volumes.Volume);
        // Each tap takes off 0.1, so three taps bring 1 to 0.7. The values are compared exactly,
        // so repeated steps may not leave rounding error behind.
        for (var i = 0; i < 3; i++) player.Tap("Lower music volume");
        Assert.Equal((0.7f, 0.7f), (kit.Volumes.MusicVolume, sliders.musicSlider.Value));
        // Ten taps reach 0 and two more are held there. Ten raises then return to exactly 1, which
        // they could not if the surplus taps had been counted.
        for (var i = 0; i < 12; i++) player.Tap("Lower sound volume");
        Assert.Equal((0f, 0f), (kit.Volumes.Volume, sliders.volumeSlider.Value));
        for (var i = 0; i < 10; i++) player.Tap("Raise sound volume");
        Assert.Equal(1, kit.Volumes.Volume);

        // Pressed in its middle, the slider moves the volume there.
        player.Tap(sliders.musicSlider);
        // A range, since the pressed pixel need not be the exact middle; slider and volume must
        // still agree exactly.
        Assert.InRange(kit.Volumes.MusicVolume, 0.45f, 0.55f);
        Assert.Equal(kit.Volumes.MusicVolume, sliders.musicSlider.Value);
        Assert.Equal("on", player.App.Store.Get("sound"));
    }

    [Fact]
    public void Rate_us_and_support_open_the_platforms_pages_and_say_so_when_there_is_none()
    {
        var platform = player.App.Profile.LogInOutput.setting;
        (platform.app_url, platform.help_support) = ("", "https://help.example.test/faq");
        player.Tap("Settings");
        player.Sees("Rate us: No page set");
        player.Tap("Rate us");
        player.Tap("Support");
        // One link in the list means that tapping Rate us without a page opened nothing.
        Assert.Equal(["https://help.example.test/faq"], player.Platform.OpenedLinks);

        // The window is still open, so the address has to be read when the button is pressed. The
        // blanks around it are trimmed, and the caption loses its notice.
        platform.app_url = " https://example.test/app ";
        player.Tap("Rate us");
        Assert.Equal("https://example.test/app", player.Platform.OpenedLinks[^1]);
        Assert.Equal("Rate us", player.Find<RateUsButton>().Text);
    }

    [Fact]
    public void Upright_the_machine_its_panel_and_its_windows_fit_the_window()
    {
        player.Resize(720, 1280);
        // Runs a frame after the resize before any bounds are read.
        player.Step();
        Assert.True(kit.Panel.Vertical);
        var screen = SKRect.Create(0, 0, 720, 1280);
        foreach (var part in new Node[] { kit.Machine, kit.Panel, kit.TopBar! }) Assert.True(screen.Contains(part.WindowBounds()), $"{part} leaves the window");

        foreach (var menu in new[] { "Pay table", "Daily rewards", "Shop", "Settings" })
        {
            player.Tap(menu);
            var window = player.Find<KitWindow>();
            player.Wait(0.5f);
            // "or" joins the two types into one pattern, so IsShown is required of buttons as well
            // as labels.
            Assert.All(window.Subtree().Where(node => node.IsShown && node is Label or Button), node => Assert.True(screen.Contains(node.WindowBounds()), $"{menu}: {node} leaves the window"));
            player.Press(Key.Escape);
            player.Until(() => player.All<KitWindow>().Count == 0);
        }
    }

    /// <summary>
    /// The pointer stops 0.03 short of either end, and a fill beyond full, such as 3, is held at
    /// 0.97 too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.03f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.97f)]
    [InlineData(3f, 0.97f)]
    public void The_progress_pointer_keeps_between_its_two_bounds(float fill, float pointer)
    {
        var slider = new ProgressSlider();
        slider.SetFillAmount(fill);
        Assert.Equal(pointer, slider.PointerAmount, 4);
    }
}
