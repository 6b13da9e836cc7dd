namespace Ulvanta.Engine;

/// <summary>A sound held in memory as 16-bit mono samples. It never changes, so any number of sources can share it.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    public string Name => name;

    public ReadOnlySpan<short> Samples => samples;

    public int SampleRate => sampleRate;

    public float Seconds => (float)samples.Length / sampleRate;
}
