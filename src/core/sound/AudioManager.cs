using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The music and the named effects, for the whole run. Each is heard only while the player's switch for it is on.</summary>
public sealed class AudioManager
{
    public const string MusicKey = "music";
    public const string SoundKey = "sound";

    const string On = "on";
    const string NoDevice = "No sound device was found";

    readonly RunningApp app;
    readonly AudioUtil audio;
    readonly AudioSource bgAudioSource;
    readonly AudioSourcePool effectAudioSources;

    /// <summary>What each source was last asked to play, oldest first.</summary>
    readonly OrderedDictionary<AudioSource, string> started = [];

    float effectVolume = 1;
    double? lastClick;

    public AudioManager(RunningApp app, Mixer mixer)
    {
        (this.app, Mixer) = (app, mixer);
        audio = new AudioUtil(app.Stage);
        bgAudioSource = new AudioSource(mixer);
        effectAudioSources = new AudioSourcePool(mixer, audio, initialPoolSize: 0);
        app.Stage.Input.Clicked += Answer;
        mixer.DeviceTried += TellIfSilent;

        // Signing out deletes the switches with everything else.
        app.Store.Cleared += () => app.Stage.Post(Start);
    }

    public static AudioManager Instance => RunningApp.Current.Audio;

    /// <summary>For screens that play sources of their own.</summary>
    public Mixer Mixer { get; }

    public bool MusicOn => app.Store.Get(MusicKey) == On;

    public bool SoundOn => app.Store.Get(SoundKey) == On;

    public bool IsMusicPlaying => audio.IsBusy(bgAudioSource);

    /// <summary>The file names of the effects that are sounding, oldest first.</summary>
    public IEnumerable<string> PlayingEffects => started.Where(effect => audio.IsBusy(effect.Key)).Select(effect => effect.Value);

    public static void StopAudio() => Instance.StopEffect();

    /// <summary>Turns on the switches that the player has not set, and starts the music.</summary>
    public void Start()
    {
        if (!app.Store.Has(MusicKey)) app.Store.Set(MusicKey, On);
        if (!app.Store.Has(SoundKey)) app.Store.Set(SoundKey, On);
        PlayBackgroundAudio();
    }

    /// <summary>What every music toggle calls: stores the choice and starts or stops the music.</summary>
    public void SetMusic(bool on)
    {
        Switch(MusicKey, on);
        if (on) PlayBackgroundAudio();
        else StopBackgroundAudio();
    }

    /// <summary>What every sound toggle calls: stores the choice, and silences the effects when it is off.</summary>
    public void SetSound(bool on)
    {
        Switch(SoundKey, on);
        if (!on) StopEffect();
    }

    public void PlayBackgroundAudio()
    {
        if (MusicOn && !IsMusicPlaying) audio.LoadAndPlayAudio(Sounds.Background, bgAudioSource, loop: true, play: true);
    }

    public void StopBackgroundAudio() => audio.StopAudio(bgAudioSource);

    /// <param name="fileName">One of the names in <see cref="Sounds"/>.</param>
    public void PlayEffect(string fileName)
    {
        if (!SoundOn) return;
        var source = effectAudioSources.GetAvailableAudioSource();
        source.Volume = effectVolume;
        started.Remove(source);
        started.Add(source, fileName);
        audio.LoadAndPlayAudio(fileName, source, play: true);
    }

    public void StopEffect()
    {
        foreach (var source in started.Keys) effectAudioSources.ReturnAudioSource(source);
        started.Clear();
    }

    /// <summary>Stops the oldest sounding effect of this file name.</summary>
    public void StopSoundByClipName(string clipName)
    {
        if (started.FirstOrDefault(effect => effect.Value == clipName && audio.IsBusy(effect.Key)).Key is not { } source) return;
        effectAudioSources.ReturnAudioSource(source);
        app.Log.LogDebug("AudioSource: STOPED{Name}", clipName);
    }

    public void SetBackgroundVolume(float volume) => AudioUtil.SetVolume(bgAudioSource, volume);

    public void SetEffectVolume(float volume)
    {
        effectVolume = volume;
        foreach (var source in effectAudioSources.Sources) AudioUtil.SetVolume(source, volume);
    }

    /// <summary>Every control that is clicked calls this by itself. A handler that also does must not double the sound.</summary>
    public void ButtonClick()
    {
        if (lastClick != app.Stage.RealTime) PlayEffect(Sounds.ButtonClick);
        lastClick = app.Stage.RealTime;
    }

    public void ClickInputField() => PlayEffect(Sounds.InputClick);
    public void PlayCardFlipSound() => PlayEffect(Sounds.CardFlip);
    public void PlayCoinDrop() => PlayEffect(Sounds.CoinDrop);
    public void PlayMultipleCoinDrop() => PlayEffect(Sounds.CoinDistribute);
    public void PlayPlaceBetSound() => PlayEffect(Sounds.PlaceBet);
    public void PlayStopBetSound() => PlayEffect(Sounds.StopBet);
    public void PlayWinSound() => PlayEffect(Sounds.Win);
    public void PlayLoseSound() => PlayEffect(Sounds.Lost);
    public void PlayHighlightWinSound() => PlayEffect(Sounds.HighlightWin);
    public void PlayDragonHightligtWin() => PlayEffect(Sounds.DragonShout);
    public void PlayTigerHighlightWin() => PlayEffect(Sounds.TigerAttack);
    public void PlayCoinFlipSound() => PlayEffect(Sounds.CoinFlip);
    public void PlayWheelSound() => PlayEffect(Sounds.SpinWheel);
    public void PlayWheelRotate() => PlayEffect(Sounds.WheelRotate);
    public void PlayRouletteClockSound() => PlayEffect(Sounds.RouletteClock);
    public void PlayTickingSound() => PlayEffect(Sounds.Ticking);
    public void PlayDiceSound() => PlayEffect(Sounds.Dice);
    public void PlayCarRacingSound() => PlayEffect(Sounds.RacingCar);
    public void PlayFunChip() => PlayEffect(Sounds.Chip);
    public void PlaneTakeOff() => PlayEffect(Sounds.PlaneTakeOff);
    public void PlaneCrash() => PlayEffect(Sounds.PlaneCrash);

    /// <summary>The reels play a tune, so they also heed the music switch.</summary>
    public void PlaySlotReelSpin()
    {
        if (MusicOn) PlayEffect(Sounds.ReelSpin);
    }

    void Answer(Control clicked)
    {
        if (clicked.Silent) return;
        if (clicked is TextField) ClickInputField();
        else ButtonClick();
    }

    /// <summary>Music and effects start switched on, so a player who hears nothing should know why.</summary>
    void TellIfSilent()
    {
        if (Mixer.DeviceMissing && (MusicOn || SoundOn)) app.ShowToast(NoDevice);
    }

    void Switch(string key, bool on)
    {
        // Only a player who turns sound on needs to know why none comes.
        if (on && app.Store.Get(key) != On && Mixer.DeviceMissing) app.ShowToast(NoDevice);
        app.Store.Set(key, on ? On : "");
    }
}
