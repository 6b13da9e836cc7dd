using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Puts sounds on sources by file name. A sound is synthesised away from the frame thread, the first time it is wanted.</summary>
public sealed class AudioUtil(Stage stage)
{
    readonly Dictionary<string, AudioClip> audioClipCache = [];

    /// <summary>The load that each waiting source last asked for. Taking it out calls that load off.</summary>
    readonly Dictionary<AudioSource, Task> loads = [];

    public static void StartAudio(AudioSource source)
    {
        if (!source.IsPlaying) source.Play();
    }

    public static void SetVolume(AudioSource source, float volume) => source.Volume = volume;

    /// <summary>Whether the source plays, or is waiting for its sound.</summary>
    public bool IsBusy(AudioSource source) => source.IsPlaying || loads.ContainsKey(source);

    /// <summary>Also keeps a sound that is still on its way from starting.</summary>
    public void StopAudio(AudioSource source)
    {
        loads.Remove(source);
        source.Stop();
    }

    public void LoadAndPlayAudio(string fileName, AudioSource source, bool loop = false, bool play = false)
    {
        loads.Remove(source);
        if (audioClipCache.TryGetValue(fileName, out var cached)) Use(cached, source, loop, play);
        else stage.Persistent.Run(() => Load(fileName, source, loop, play));
    }

    // Apart from the call above, so that a sound already at hand costs a game in play no allocation.
    async Task Load(string fileName, AudioSource source, bool loop, bool play)
    {
        var load = stage.Platform.InBackground(() => Sounds.Find(fileName));
        loads[source] = load;
        var clip = await load;

        var stillWanted = loads.GetValueOrDefault(source) == load && loads.Remove(source);
        if (clip is null)
        {
            stage.Log.LogError("Error loading audio file:{File} ERROR : there is no such sound", fileName);
            return;
        }

        audioClipCache[fileName] = clip;
        if (stillWanted) Use(clip, source, loop, play);
    }

    static void Use(AudioClip clip, AudioSource source, bool loop, bool play)
    {
        (source.Clip, source.Loop) = (clip, loop);
        if (play) StartAudio(source);
    }
}
