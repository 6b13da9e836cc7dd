/*
 * Plays a clip of silence through a mixer on SDL's dummy driver and watches the speaker give up
 * its device when nothing sounds, then take it back for the next sound. The test runs in real
 * time, so its limits are deadlines to poll against, not exact durations.
 */
using Ulvanta.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ulvanta.Tests.Desktop;

[Collection(nameof(AloneOnTheClock))]
public sealed class SpeakerTests
{
    [Fact]
    public void The_sound_device_is_let_go_after_a_silence_and_taken_again_for_the_next_sound()
    {
        // The hint must be set before the speaker starts SDL's audio, or a real sound card would
        // be used.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy"u8);
        var mixer = new Mixer();
        var click = new AudioSource(mixer) { Clip = new AudioClip("click", new short[Mixer.SampleRate / 20], Mixer.SampleRate) };
        try
        {
            using var speaker = new Speaker(mixer, patience: TimeSpan.FromSeconds(0.3));
            Assert.True((speaker.HoldsDevice, mixer.DeviceMissing) == (true, false));

            Within(3, () => !speaker.HoldsDevice);

            // Only a device that pulls the samples plays the click to its end.
            click.Play();
            Within(3, () => speaker.HoldsDevice && mixer.IsSilent, () => $"holds {speaker.HoldsDevice}, silent {mixer.IsSilent}, error {SDL_GetError()}");
            Within(3, () => !speaker.HoldsDevice);
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    static void Within(double seconds, Func<bool> condition, Func<string>? state = null)
    {
        var deadline = TimeProvider.System.GetTimestamp() + (long)(seconds * TimeProvider.System.TimestampFrequency);
        while (!condition())
        {
            // The condition is tried before the deadline, so one that already holds passes at
            // once.
            Assert.True(TimeProvider.System.GetTimestamp() < deadline, $"not within {seconds} s {state?.Invoke()}");
            Thread.Sleep(10);
        }
    }
}
