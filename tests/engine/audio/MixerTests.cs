/*
 * Checks the mixer by its output: sources are started on one mixer, `Hear` renders a stretch of
 * sound, and the samples are compared with values worked out by hand. Rendering is also what moves
 * time on, so the order and length of the `Hear` calls decide where each clip stands.
 */
namespace Ulvanta.Tests.Engine;

public class MixerTests
{
    readonly Mixer mixer = new();

    [Fact]
    public void Sources_add_up_at_their_volumes_and_a_crowd_never_passes_full_scale()
    {
        Play(Level(0.4f));
        Play(Level(0.4f), volume: 0.5f);
        // 0.4 at full volume and 0.4 at half make 0.4 + 0.2 = 0.6. The twenty more below would
        // bring the plain sum to 18.6.
        Assert.All(Hear(0.01f), sample => Assert.Equal(0.6f, sample, 0.001f));

        for (var i = 0; i < 20; i++)
            Play(Level(0.9f));
        Assert.All(Hear(0.01f), sample => Assert.InRange(sample, 0.95f, 1));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 0.5)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 0.5, 2)]
    public void A_clip_ends_on_time_with_or_without_a_device_and_a_loop_goes_on(bool device, float pitch, float seconds)
    {
        Action<float> pass = device ? time => Hear(time) : time => mixer.Skip(time);
        // The clip holds 8000 samples at 8000 a second, so it lasts 1 s, or 0.5 s at pitch 2.
        // Pitch and loop are set after `Play` and must still take effect.
        var (once, looping) = (Play(Level(0.1f)), Play(Level(0.1f)));
        (once.Pitch, looping.Loop) = (pitch, true);

        pass(seconds - 0.01f);
        Assert.True(once.IsPlaying);
        pass(0.02f);
        Assert.False(once.IsPlaying);

        pass(3);
        // Only the loop is left, so the level is 0.1 and not 0.2; 1.5 s of a 1 s clip is sure to
        // cross the seam.
        Assert.All(Hear(1.5f), sample => Assert.Equal(0.1f, sample, 0.001f));
    }

    [Theory]
    [InlineData(1.37f)]
    [InlineData(0.31f)]
    [InlineData(4)]
    public void A_looping_clip_is_read_between_its_samples_and_across_its_seam(float pitch)
    {
        // A ramp that jumps back at its end, so that a sample read past the seam or a place that drifts shows at once.
        short[] ramp = [.. Enumerable.Range(0, 101).Select(i => (short)(i * 200 - 10000))];
        var source = Play(new AudioClip("ramp", ramp, sampleRate: 8000));
        (source.Pitch, source.Loop) = (pitch, true);

        var heard = Hear(0.2f);
        var step = 8000.0 * pitch / Mixer.SampleRate;
        for (var i = 0; i < heard.Length; i++)
        {
            // The place is worked out afresh from `i`, so rounding can't pile up here. At place
            // 100.25 the neighbours are 10000 and, over the seam, -10000, which gives 5000 /
            // 32768.
            var place = i * step % ramp.Length;
            var (index, within) = ((int)place, (float)(place - (int)place));
            var expected = (ramp[index] + (ramp[(index + 1) % ramp.Length] - ramp[index]) * within) / 32768f;
            Assert.Equal(expected, heard[i], 0.0005f);
        }
    }

    [Fact]
    public void Stopping_fades_out_instead_of_clicking()
    {
        var source = Play(Level(0.5f));
        source.Stop();
        Assert.False(source.IsPlaying);

        var tail = Hear(0.02f);
        // Pairs each sample with the one before it, starting from the 0.5 that was playing, so a
        // plain cut to 0 would fail at once.
        Assert.All(tail.Prepend(0.5f).Zip(tail), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.Equal(0, tail[^1]);
        Assert.True(mixer.IsSilent);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        Play(Level(0.5f));
        var buffer = Hear(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 12; i++)
            mixer.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// `level` must stay below 1, as 32768 doesn't fit in a short.
    /// </summary>
    static AudioClip Level(float level) => new("level", [.. Enumerable.Repeat((short)(level * 32768), 8000)], sampleRate: 8000);

    AudioSource Play(AudioClip clip, float volume = 1)
    {
        var source = new AudioSource(mixer) { Clip = clip, Volume = volume };
        source.Play();
        return source;
    }

    float[] Hear(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate)];
        mixer.Mix(buffer);
        return buffer;
    }
}
