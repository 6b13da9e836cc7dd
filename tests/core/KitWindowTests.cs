/*
 * Tests the pop-up windows of GuiController and the music and clips of SoundMaster. The
 * constructor puts a new controller on a blank player's screen before each test, and callbacks
 * leave their mark in the list heard. Windows and fades need time to finish, so the tests step
 * through them with short waits and check the state in between.
 */
namespace Ulvanta.Tests.Core;

public sealed class KitWindowTests : IDisposable
{
    readonly Player player = Player.Blank();
    readonly GuiController gui;
    readonly List<string> heard = [];

    public KitWindowTests() => player.Show(gui = new GuiController());

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_message_offers_only_the_answers_given_and_calls_back_when_it_has_gone()
    {
        var box = gui.ShowMessageWithYesNoButton("Buy", "Sure?", () => heard.Add("yes"), () => heard.Add($"no {gui.HasNoPopUp}"));
        // Right after the call the window does not count as open yet and its answers are not
        // usable, so a tap must wait for it to arrive.
        Assert.True(gui.HasNoPopUp && !box.noButton.IsUsable);
        player.Wait(0.3f);
        Assert.False(gui.HasNoPopUp || player.CanTap("Close"));

        player.Tap("No");
        // The tap has already begun the closing, so this second request must not lead to a second
        // callback.
        box.CloseWindow();
        Assert.Empty(heard);
        player.Wait(0.5f);

        // The callback itself read HasNoPopUp as true, so it may open another window straight
        // away.
        Assert.Equal(["no True"], heard);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_timed_message_calls_back_and_then_closes()
    {
        var box = gui.ShowMessage("Jackpot", "You won", 2, () => heard.Add("over"));
        player.Wait(1.9f);
        Assert.Empty(heard);
        player.Wait(0.2f);
        // The callback comes at two seconds while the window is still there; the window goes
        // within the next 0.3.
        Assert.Equal((1, false), (heard.Count, box.IsDestroyed));
        player.Until(() => box.IsDestroyed, within: 0.3f);
    }

    [Fact]
    public void A_window_slides_in_from_outside_and_folds_up_to_its_top_edge()
    {
        var window = new PopUpsController();
        window.Panel.Sized(200, 100);
        window.Fader.winOptions = new(new MoveAnim(WindowPosition.Center), new ScaleAnim(ScaleType.Top, time: 1))
        {
            instantiatePosition = WindowPosition.LeftMiddleOut,
        };

        gui.ShowPopUp(() => window);
        // The panel starts just outside the left edge, its right side at 0, and ends centred at
        // 640.
        Assert.Equal(0, window.Panel.WindowBounds().Right);
        player.Wait(0.3f);
        Assert.Equal(640, window.Panel.WindowBounds().MidX);

        window.CloseWindow();
        // Half of the one-second fold: the height of 100 is down to about 50, while the top edge
        // stays at 310.
        player.Wait(0.5f);
        Assert.Equal(310, window.Panel.WindowBounds().Top, 0.01f);
        Assert.Equal(50, window.Panel.WindowBounds().Height, 3f);
    }

    [Fact]
    public void The_kits_music_fades_by_the_apps_switch_and_ends_with_its_screen()
    {
        Configuration.Store.Set("music", "on");
        var sound = gui.Add(new SoundMaster(Clip()));
        player.Wait(0.5f);
        Assert.Equal(0.05f, sound.MusicSource.Volume, 0.005f);

        Configuration.Store.Set("music", "");
        // Makes the music look at the switch again. It fades instead of stopping, so it still
        // plays after half a second.
        sound.PlayCurrentMusic();
        player.Wait(0.5f);
        Assert.True(sound.MusicSource.IsPlaying);
        player.Until(() => !sound.MusicSource.IsPlaying, within: 0.6f);

        Configuration.Store.Set("music", "on");
        Configuration.Store.Set("sound", "on");
        sound.SetMusicAndPlay(Clip());
        sound.PlayClip(0, loop: true, Clip());
        Assert.False(player.App.Audio.Mixer.IsSilent);
        // Showing an empty screen removes the controller and the SoundMaster inside it, which must
        // silence both the music and the looping clip.
        player.Show().Wait(0.2f);
        Assert.True(player.App.Audio.Mixer.IsSilent);
    }

    [Fact]
    public void Clips_need_the_sound_switch_and_the_eleventh_calls_back_at_once()
    {
        var sound = gui.Add(new SoundMaster());
        // The sound switch is not on yet, so this clip neither plays nor calls back.
        sound.PlayClip(0, Clip(), () => heard.Add("muted"));
        Configuration.Store.Set("sound", "on");

        // Ten clips can be under way at once, so the eleventh calls back without playing. The
        // others start after 0.2 seconds and last one, so they end at 1.2: after the first wait,
        // before the second is over.
        for (var clip = 0; clip < 11; clip++) sound.PlayClip(0.2f, Clip(), () => heard.Add("ended"));
        player.Wait(1);
        Assert.Equal(["ended"], heard);

        player.Wait(0.4f);
        Assert.Equal(Enumerable.Repeat("ended", 11), heard);
    }

    /// <summary>
    /// 8000 samples at 8000 a second last exactly one second.
    /// </summary>
    static AudioClip Clip() => new("second", new short[8000], 8000);
}
