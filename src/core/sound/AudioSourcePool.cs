namespace Ulvanta.Core;

/// <summary>Sources that are used again once they fall silent. It grows when all are busy.</summary>
public sealed class AudioSourcePool(Mixer mixer, AudioUtil audio, int initialPoolSize = 5)
{
    readonly List<AudioSource> audioSourcePool = [.. Enumerable.Range(0, initialPoolSize).Select(_ => new AudioSource(mixer))];

    public IReadOnlyList<AudioSource> Sources => audioSourcePool;

    public AudioSource GetAvailableAudioSource()
    {
        foreach (var source in audioSourcePool)
        {
            if (!audio.IsBusy(source)) return source;
        }

        audioSourcePool.Add(new AudioSource(mixer));
        return audioSourcePool[^1];
    }

    public void ReturnAudioSource(AudioSource source) => audio.StopAudio(source);
}
