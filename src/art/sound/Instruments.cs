namespace Ulvanta.Art;

/// <summary>The voices that recipes are written for. Times are seconds, and notes are MIDI numbers (60 is middle C).</summary>
static class Instruments
{
    /// <summary>A level or a frequency over a sound's progress from 0 to 1.</summary>
    public delegate float Curve(float progress);

    public static float Swell(float progress) => MathF.Sin(MathF.PI * progress);

    public static float Fade(float progress) => MathF.Exp(-6 * progress);

    public static Curve Glide(float from, float to) => progress => from * MathF.Pow(to / from, progress);

    /// <summary>A struck metal bar, between a vibraphone and a chime.</summary>
    public static Track Bell(this Track track, float at, int note, float length = 0.8f, float gain = 1)
    {
        var hertz = Hertz(note);
        return track.Add(at, length, gain, t => Ring(hertz, t, length / 4) + 0.22f * Ring(hertz * 4, t, length / 14));
    }

    /// <summary>An electric piano: bright as it is struck, then mellow.</summary>
    public static Track Keys(this Track track, float at, int note, float length, float gain = 1)
    {
        var turn = MathF.Tau * Hertz(note);
        return track.Add(at, length, gain, t =>
        {
            var level = MathF.Exp(-1.3f * t);
            return Math.Min(1, t * 200) * level * MathF.Sin(turn * t + 1.1f * level * level * MathF.Sin(turn * t));
        });
    }

    public static Track Bass(this Track track, float at, int note, float length, float gain = 1)
    {
        var hertz = Hertz(note);
        return track.Add(at, length, gain, t => Math.Min(1, t * 120) * (Ring(hertz, t, 0.7f) + 0.45f * Ring(hertz * 2, t, 0.3f)));
    }

    /// <summary>A knuckle on wood.</summary>
    public static Track Knock(this Track track, float at, float hertz, float gain = 1) =>
        track.Add(at, 0.08f, gain, t => Ring(hertz, t, 0.012f) + 0.4f * Ring(hertz * 2.57f, t, 0.005f));

    /// <summary>One clay chip meeting another.</summary>
    public static Track Clack(this Track track, float at, float hertz, float gain = 1) => track
        .Add(at, 0.06f, gain, t => Ring(hertz, t, 0.007f) + 0.6f * Ring(hertz * 1.62f, t, 0.005f) + 0.3f * Ring(hertz / 4, t, 0.009f))
        .Air(at, 0.015f, _ => hertz * 1.3f, Fade, gain);

    /// <summary>A ringing coin, whose partials are out of tune with each other.</summary>
    public static Track Coin(this Track track, float at, float hertz, float length, float gain = 1) => track.Add(at, length, gain, t =>
        Ring(hertz, t, length / 5) + 0.5f * Ring(hertz * 1.007f, t, length / 5) + 0.35f * Ring(hertz * 2.32f, t, length / 9));

    /// <summary>A band of noise: paper, brushes, breath and blasts.</summary>
    public static Track Air(this Track track, float at, float length, Curve hertz, Curve level, float gain = 1)
    {
        var filter = new Filter(track.Rate, resonance: 1.1f);
        return track.Add(at, length, gain, t => level(t / length) * filter.Next(track.Between(-1, 1), hertz(t / length)).Band);
    }

    /// <summary>A muffled sawtooth that throbs <paramref name="flutter"/> times a second: engines and throats.</summary>
    public static Track Growl(this Track track, float at, float length, Curve hertz, Curve level, float flutter, float gain = 1)
    {
        var filter = new Filter(track.Rate, resonance: 2);
        var phase = 0f;
        return track.Add(at, length, gain, t =>
        {
            var (pitch, loudness) = (hertz(t / length), level(t / length));
            phase = (phase + pitch * track.Between(0.7f, 1.3f) / track.Rate) % 1;
            var throb = 0.7f + 0.3f * MathF.Sin(MathF.Tau * flutter * t);
            return loudness * throb * filter.Next(2 * phase - 1, pitch * (2 + 5 * loudness)).Low;
        });
    }

    /// <summary>A pure tone that bends as it dies away: pops and drums.</summary>
    public static Track Pop(this Track track, float at, float length, Curve hertz, float gain = 1)
    {
        var phase = 0f;
        return track.Add(at, length, gain, t => Fade(t / length) * MathF.Sin(phase += MathF.Tau * hertz(t / length) / track.Rate));
    }

    /// <summary>Bell notes one after another.</summary>
    public static Track Chime(this Track track, float at, float gap, float length, params ReadOnlySpan<int> notes)
    {
        for (var i = 0; i < notes.Length; i++)
            track.Bell(at + i * gap, notes[i], length);
        return track;
    }

    /// <summary>Strikes again and again until <paramref name="length"/>, with pauses that follow <paramref name="gap"/>.</summary>
    public static Track Rattle(this Track track, float length, Curve gap, Action<Track, float> strike)
    {
        for (var at = 0f; at < length; at += gap(at / length))
            strike(track, at);
        return track;
    }

    static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    static float Ring(float hertz, float t, float decay) => MathF.Sin(MathF.Tau * hertz * t) * MathF.Exp(-t / decay);
}
