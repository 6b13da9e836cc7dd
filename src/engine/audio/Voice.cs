namespace Ulvanta.Engine;

/// <summary>One playing of a clip. It outlives its source's Stop by a few milliseconds, because a cut wave clicks.</summary>
sealed class Voice(AudioSource source, AudioClip clip)
{
    const float GainStep = 1 / (0.008f * Mixer.SampleRate);

    double position;
    float gain = source.Volume;
    volatile bool released;
    volatile bool ended;

    public bool Ended => ended;

    public void Release() => released = true;

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        var (loop, fading) = (source.Loop, released);
        var target = fading ? 0 : source.Volume;
        var step = (double)clip.SampleRate * source.Pitch / Mixer.SampleRate;
        for (var i = 0; i < output.Length && !ended; i++)
        {
            var index = (int)position;
            float here = samples[index];
            float next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            if (gain != target)
                gain = gain < target ? Math.Min(gain + GainStep, target) : Math.Max(gain - GainStep, target);
            output[i] += (here + (next - here) * (float)(position - index)) * gain / 32768;
            position += step;
            if (position >= samples.Length)
                PassEnd(loop);
        }

        ended |= fading && gain == 0;
    }

    public void Skip(double seconds)
    {
        position += seconds * clip.SampleRate * source.Pitch;
        if (position >= clip.Samples.Length)
            PassEnd(source.Loop);
        ended |= released;
    }

    void PassEnd(bool loop)
    {
        position %= clip.Samples.Length;
        ended |= !loop;
    }
}
