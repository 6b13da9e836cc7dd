namespace Ulvanta.Core;

/// <summary>
/// The slot kit's sound player. A screen adds one, and its sounds end with that screen. It obeys the app's music and sound
/// switches, and its click and window sounds are all the app's button click.
/// </summary>
public sealed class SoundMaster : Node
{
    const int audioSourcesMaxCount = 10;
    const float MusicVolume = 0.1f, RampSeconds = 1;

    readonly AudioManager audio = AudioManager.Instance;
    readonly List<AudioSource> tempAudioSources = [];
    AudioClip? currentMusic;
    int musicVolumeTween;

    /// <param name="music">Fades in when the screen appears.</param>
    public SoundMaster(AudioClip? music = null)
    {
        currentMusic = music;
        MusicSource = new AudioSource(audio.Mixer) { Loop = true };
        Floats = true;
        Shown += PlayCurrentMusic;
        Destroyed += () =>
        {
            MusicSource.Stop();
            StopAllClip(stopMusic: false);
        };
    }

    /// <summary>The current screen's player.</summary>
    public static SoundMaster? Instance => Stage.Current.Scene?.Subtree().OfType<SoundMaster>().FirstOrDefault();

    internal AudioSource MusicSource { get; }

    public void SoundPlayClick() => audio.ButtonClick();

    public void SoundPlayOpenWindow() => audio.ButtonClick();

    public void SoundPlayCloseWindow() => audio.ButtonClick();

    /// <summary>The kit's short cues are all the button click, whatever the clip.</summary>
    public void PlayClip(float delay, AudioClip? clip) => audio.ButtonClick();

    public void PlayClip(float delay, bool loop, AudioClip? clip) => Play(delay, clip, 1, loop, null);

    /// <summary>Calls back when the clip has ended, but not while sound is off.</summary>
    public void PlayClip(float delay, AudioClip? clip, Action? callBack, float volume = 1) => Play(delay, clip, volume, false, callBack);

    public void SetMusicAndPlay(AudioClip? clip)
    {
        if (clip is null) return;
        currentMusic = clip;
        PlayCurrentMusic();
    }

    /// <summary>Starts or changes the music, or fades it out when the player has switched it off.</summary>
    public void PlayCurrentMusic()
    {
        if (!audio.MusicOn)
        {
            StopMusic();
            return;
        }

        if (currentMusic is null) return;
        SimpleTween.Cancel(musicVolumeTween, OnComplete: true);
        if (!MusicSource.IsPlaying) MusicSource.Volume = 0;
        if (!MusicSource.IsPlaying || MusicSource.Clip != currentMusic)
        {
            MusicSource.Clip = currentMusic;
            MusicSource.Play();
        }

        Ramp(MusicVolume);
    }

    public void StopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, OnComplete: true);
        if (MusicSource.IsPlaying) Ramp(0, MusicSource.Stop);
    }

    public void ForceStopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, OnComplete: false);
        MusicSource.Stop();
        MusicSource.Volume = 0;
    }

    public void StopAllClip(bool stopMusic)
    {
        if (stopMusic) StopMusic();
        foreach (var source in tempAudioSources) Silence(source);
    }

    public void StopClips(AudioClip clip)
    {
        foreach (var source in tempAudioSources.Where(source => source.Clip == clip)) Silence(source);
    }

    /// <summary>Without its clip, a source that is still waiting out its delay stays silent too.</summary>
    static void Silence(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    void Ramp(float volume, Action? then = null) => musicVolumeTween = SimpleTween.Value(this, MusicSource.Volume, volume, RampSeconds)
        .SetOnUpdate(now => MusicSource.Volume = now)
        .AddCompleteCallBack(() => MusicSource.Volume = volume)
        .AddCompleteCallBack(then).ID;

    void Play(float delay, AudioClip? clip, float volume, bool loop, Action? callBack) => this.Run(async () =>
    {
        if (!audio.SoundOn) return;
        if (tempAudioSources.Count < audioSourcesMaxCount)
        {
            var source = new AudioSource(audio.Mixer) { Clip = clip, Volume = volume, Loop = loop };
            tempAudioSources.Add(source);
            if (delay > 0) await this.Wait(delay);
            source.Play();
            await this.Until(() => !source.IsPlaying || !audio.SoundOn);
            source.Stop();
            tempAudioSources.Remove(source);
        }

        callBack?.Invoke();
    });
}
