using System.Numerics;

namespace Ulvanta.Engine;

/// <summary>
/// Sums the playing sources into one mono signal. A sound device pulls it with <see cref="Mix"/> on its own thread;
/// where there is none, <see cref="Skip"/> lets the time pass so that sounds still end.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Louder sums are bent towards full scale instead of being cut off.</summary>
    const float Knee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    /// <summary>Set by the window once it has tried the sound device, so that the player can be told of a missing one.</summary>
    public bool DeviceMissing
    {
        get;
        set
        {
            field = value;
            DeviceTried?.Invoke();
        }
    }

    /// <summary>Raised on the frame thread once the window has tried the sound device.</summary>
    public event Action? DeviceTried;

    /// <summary>Raised where a sound was started, after it joined the others.</summary>
    public event Action? Started;

    public bool IsSilent
    {
        get
        {
            lock (gate)
                return voices.Count == 0;
        }
    }

    /// <summary>Fills the buffer with the next samples, between -1 and 1. Allocates nothing.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
            DropEnded();
        }

        // Sums seldom reach the knee, so it is looked for a vector at a time and bent a sample at a time.
        var width = Vector<float>.Count;
        for (var start = 0; start < output.Length; start += width)
        {
            var part = output.Slice(start, Math.Min(width, output.Length - start));
            if (part.Length < width || Vector.GreaterThanAny(Vector.Abs(new Vector<float>(part)), new Vector<float>(Knee)))
                Bend(part);
        }
    }

    static void Bend(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
        }
    }

    public void Skip(double seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(seconds);
            DropEnded();
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
        Started?.Invoke();
    }

    void DropEnded()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Ended)
                voices.RemoveAt(i);
        }
    }
}
