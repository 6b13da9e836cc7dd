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
        for (var i = 0; i < output.Length && !ended;)
        {
            // Most of the time the gain holds still and the next sample is inside the clip: those runs take the short loop.
            var steady = gain == target ? (int)((samples.Length - 1 - position) / step) : 0;
            if (steady > 0)
            {
                i = AddSteady(samples, output, i, Math.Min(steady, output.Length - i), step);
                continue;
            }

            var index = (int)position;
            float here = samples[index];
            float next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            if (gain != target)
                gain = gain < target ? Math.Min(gain + GainStep, target) : Math.Max(gain - GainStep, target);
            output[i++] += (here + (next - here) * (float)(position - index)) * gain / 32768;
            position += step;
            if (position >= samples.Length)
                PassEnd(loop);
        }

        ended |= fading && gain == 0;
    }

    /// <summary>
    /// Adds a run of samples at a fixed gain whose every right-hand neighbour lies inside the clip. The place is counted in
    /// 32-bit fractions of a sample there, which is exact enough for a run and much quicker than a double.
    /// </summary>
    int AddSteady(ReadOnlySpan<short> samples, Span<float> output, int from, int count, double step)
    {
        const double Whole = 1L << 32;
        var (at, stride, scale) = ((long)(position * Whole), (long)(step * Whole), gain / 32768);
        var end = from + count;
        for (var i = from; i < end; i++)
        {
            var index = (int)(at >> 32);
            float here = samples[index], next = samples[index + 1];
            output[i] += (here + (next - here) * ((uint)at * (float)(1 / Whole))) * scale;
            at += stride;
        }

        position = at / Whole;
        return end;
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
