namespace Ulvanta.Engine;

/// <summary>Plays one clip at a time. Loop, volume and pitch may change while it plays.</summary>
public sealed class AudioSource(Mixer mixer)
{
    Voice? voice;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set => field = Limit(value, 0, 1); } = 1;

    /// <summary>The playing speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = Limit(value, 0.1f, 4); } = 1;

    public bool IsPlaying => voice is { Ended: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { Samples.IsEmpty: false })
            return;
        voice = new Voice(this, Clip);
        mixer.Add(voice);
    }

    public void Stop()
    {
        voice?.Release();
        voice = null;
    }

    static float Limit(float value, float least, float most) => float.IsNaN(value) ? least : Math.Clamp(value, least, most);
}
