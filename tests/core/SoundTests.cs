/*
 * Plays music and effects through the `AudioManager` of a blank `Player`, with no other scene. The
 * constructor starts the audio, each test then triggers sounds or flips switches, and
 * `player.Wait` passes the time in which sounds load, play and end. Results are read from the
 * mixer, the list of playing effects, the log and the toasts.
 */
namespace Ulvanta.Tests.Core;

public sealed class SoundTests : IDisposable
{
    readonly Player player = Player.Blank();
    readonly AudioManager audio;

    public SoundTests()
    {
        audio = player.App.Audio;
        audio.Start();
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_switches_start_on_keep_the_players_choice_and_come_back_after_a_sign_out()
    {
        player.Wait(0.1f);
        Assert.Equal(("on", "on", false), (Configuration.GetMusic(), Configuration.GetSound(), audio.Mixer.IsSilent));

        audio.PlayWheelRotate();
        audio.SetMusic(false);
        audio.SetSound(false);
        // Both switches are off by now, so neither a second start nor a new effect may break the
        // silence.
        audio.Start();
        audio.PlayWinSound();
        player.Wait(0.1f);
        // An empty text stands for off, where "on" stands for on.
        Assert.Equal(("", "", true), (Configuration.GetMusic(), Configuration.GetSound(), audio.Mixer.IsSilent));

        Configuration.SignOut();
        player.Wait(0.1f);
        Assert.Equal(("on", "on", false), (Configuration.GetMusic(), Configuration.GetSound(), audio.Mixer.IsSilent));
    }

    [Fact]
    public void Effects_overlap_end_by_themselves_and_can_be_stopped_without_the_music()
    {
        audio.PlayWheelRotate();
        audio.PlayWheelRotate();
        audio.PlayCoinDrop();
        player.Wait(0.1f);
        Assert.Equal([Sounds.WheelRotate, Sounds.WheelRotate, Sounds.CoinDrop], audio.PlayingEffects);

        player.Wait(1);
        audio.StopSoundByClipName(Sounds.WheelRotate);
        // The coin drop has ended by itself within 1.1 seconds, and stopping by name took one of
        // the two wheel sounds, so one is left.
        Assert.Equal([Sounds.WheelRotate], audio.PlayingEffects);

        audio.StopEffect();
        Assert.Empty(audio.PlayingEffects);
        Assert.True(audio.IsMusicPlaying);
    }

    [Fact]
    public void A_sound_that_is_stopped_while_it_loads_never_starts()
    {
        // No frame passes between playing and stopping, so the sound is still loading when it is
        // stopped.
        audio.PlayWinSound();
        audio.StopEffect();
        audio.StopBackgroundAudio();

        player.Wait(0.1f);

        Assert.True(audio.Mixer.IsSilent);
    }

    [Fact]
    public void The_reels_are_silent_without_the_music()
    {
        audio.PlaySlotReelSpin();
        audio.SetMusic(false);
        audio.PlaySlotReelSpin();

        // Only the first call counts: two spins would list the sound twice.
        Assert.Equal([Sounds.ReelSpin], audio.PlayingEffects);
    }

    [Fact]
    public void A_button_clicks_once_even_when_its_handler_clicks_too()
    {
        var plain = new Button(ButtonStyle.Bare).OnTap(() => { });
        var eager = new Button(ButtonStyle.Bare).OnTap(audio.ButtonClick);
        player.Show(plain, eager);

        foreach (var button in new[] { plain, eager })
        {
            button.Click();
            Assert.Equal([Sounds.ButtonClick], audio.PlayingEffects);
            // Lets the click end, or the next button would find two in the list.
            player.Wait(0.5f);
        }
    }

    [Fact]
    public void An_unknown_sound_is_logged_each_time_and_a_missing_device_is_told_at_once_and_on_switching_on()
    {
        audio.PlayEffect("nothing.wav");
        player.Wait(0.1f);
        audio.PlayEffect("nothing.wav");
        player.Wait(0.1f);
        // `RemoveAll` returns how many it took out: two tries give two errors, so a failed load is
        // reported again.
        Assert.Equal(2, player.Log.Errors.RemoveAll(error => error.StartsWith("Error loading audio file:nothing.wav")));
        Assert.Empty(audio.PlayingEffects);

        audio.Mixer.DeviceMissing = true;
        Assert.Equal(["No sound device was found"], player.Toasts);

        audio.SetMusic(false);
        audio.SetSound(false);
        audio.SetSound(true);
        // Switching off adds no toast; switching the sound back on adds the second.
        Assert.Equal(["No sound device was found", "No sound device was found"], player.Toasts);
    }
}
