namespace Ulvanta.Art;

/// <summary>The tape that a recipe records on. On a looping track whatever rings past the end carries on at the start.</summary>
sealed class Track(float seconds, int rate = Mixer.SampleRate, bool loops = false)
{
    static readonly float[] RoomEchoes = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f];

    readonly float[] samples = new float[(int)(seconds * rate)];

    // Seeded, so that a recipe always gives the same sound.
    readonly Random chance = new(1);

    public int Rate => rate;

    public float Between(float least, float most) => least + (most - least) * chance.NextSingle();

    /// <summary>Records a wave, given by the seconds since its start. Its two ends are eased so that they cannot click.</summary>
    public Track Add(float at, float length, float gain, Func<float, float> wave)
    {
        var (start, count) = ((int)(at * rate), (int)(length * rate));
        var (rise, fall) = (0.001f * rate, Math.Min(0.08f, length / 4) * rate);
        for (var i = 0; i < count && (loops || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += gain * Math.Min(1, Math.Min(i / rise, (count - i) / fall)) * wave((float)i / rate);
        return this;
    }

    /// <summary>Adds the soft reverberation of a carpeted room.</summary>
    public Track InRoom(float wet)
    {
        var dry = (float[])samples.Clone();
        foreach (var echo in RoomEchoes)
        {
            var line = new float[(int)(echo * rate)];
            var damped = 0f;

            // A loop is entered early, so that its start already holds the echoes of its end.
            for (int i = loops ? -Math.Min(2 * rate, dry.Length) : 0, slot = 0; i < dry.Length; i++, slot = (slot + 1) % line.Length)
            {
                damped += 0.4f * (line[slot] - damped);
                line[slot] = dry[i < 0 ? i + dry.Length : i] + 0.76f * damped;
                if (i >= 0)
                    samples[i] += damped * wet / RoomEchoes.Length;
            }
        }

        return this;
    }

    /// <summary>The finished sound, scaled so that its loudest sample is <paramref name="peak"/> of full scale.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));

        var fade = Math.Min(0.15f, seconds / 5) * rate;
        var result = new short[samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = (short)(samples[i] / loudest * peak * short.MaxValue * (loops ? 1 : Math.Min(1, (result.Length - 1 - i) / fade)));
        return new AudioClip(name, result, rate);
    }
}
