/*
 * Measures the sound files as waves of numbers between -1 and 1, which Wave makes from their
 * samples. Loudness is the root mean square of a wave and Likeness compares two waves by their Dot
 * product, so the tests can put limits on volume, similarity and the loop of the music.
 */
namespace Ulvanta.Tests.Art;

public class SoundsTests
{
    public static TheoryData<string> Effects => [.. Sounds.FileNames.Except([Sounds.Background])];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_audible_unclipped_and_starts_and_ends_in_silence(string name)
    {
        var wave = Wave(name);

        Assert.InRange(wave.Max(Math.Abs), 0.2, 0.9);
        Assert.InRange(Loudness(wave), 0.01, 0.25);
        Assert.Equal(0, wave.Average(), 0.01);
        Assert.Equal([0, 0], new[] { wave[0], wave[^1] });
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var sounds = Sounds.FileNames.Select(name => (Name: name, Wave: Wave(name).Take(20_000).ToArray())).ToArray();

        var twins = from a in sounds
                    from b in sounds
                    where a.Name != b.Name && Likeness(a.Wave, b.Wave) > 0.7
                    select (a.Name, b.Name);

        Assert.Empty(twins);
    }

    [Fact]
    public void The_music_loops_with_neither_a_click_nor_a_gap()
    {
        var wave = Wave(Sounds.Background);
        // The last four samples followed by the first four: the middle pair is the jump heard when
        // the music starts over. No step here may exceed twice the usual step between neighbours.
        double[] seam = [.. wave[^4..], .. wave[..4]];
        var usualStep = Loudness([.. wave.Zip(wave.Skip(1), (a, b) => a - b)]);

        Assert.All(seam.Zip(seam.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 2 * usualStep));
        // A fade or silence in the last 400 samples would be heard as a gap.
        Assert.True(Loudness(wave[^400..]) > Loudness(wave) / 20);
        Assert.InRange(wave.Max(Math.Abs), 0.2, 0.9);
    }

    static double[] Wave(string name) => [.. Sounds.Find(name)!.Samples.ToArray().Select(sample => sample / 32768.0)];

    static double Loudness(double[] wave) => Math.Sqrt(wave.Average(sample => sample * sample));

    /// <summary>
    /// Runs from 0 for unrelated waves to 1 for the same shape at any volume. The absolute value
    /// makes an upside-down copy count as alike too.
    /// </summary>
    static double Likeness(double[] a, double[] b) => Math.Abs(Dot(a, b)) / Math.Sqrt(Dot(a, a) * Dot(b, b));

    static double Dot(double[] a, double[] b) => a.Zip(b, (x, y) => x * y).Sum();
}
