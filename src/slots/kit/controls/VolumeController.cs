namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// The kit's two volumes, from 0 to 1. What plays is decided by the app's sound and music switches alone, so these are
/// the kit's own figures: its controls show and change them, and nothing else reads them.
/// </summary>
public sealed class KitVolumes
{
    public float Volume { get; private set; } = 1;

    public float MusicVolume { get; private set; } = 1;

    public event Action? Changed;

    public void SetVolume(float value) => Set(value, MusicVolume);

    public void SetMusicVolume(float value) => Set(Volume, value);

    void Set(float volume, float music)
    {
        (volume, music) = (Clamp(volume), Clamp(music));
        if (volume == Volume && music == MusicVolume) return;
        (Volume, MusicVolume) = (volume, music);
        Changed?.Invoke();
    }

    // Steps of a tenth are added as floats; rounding keeps ten presses of plus from stopping short of full.
    static float Clamp(float value) => float.IsNaN(value) ? 0 : Math.Clamp(MathF.Round(value, 3), 0, 1);
}

/// <summary>A slider with minus and plus buttons for each of the kit's volumes, kept in step with them both ways.</summary>
public sealed class VolumeController
{
    public const float Step = 0.1f;

    readonly KitVolumes volumes;

    public VolumeController(KitVolumes volumes)
    {
        this.volumes = volumes;
        volumeSlider.Changed += volumes.SetVolume;
        musicSlider.Changed += volumes.SetMusicVolume;
        volumes.Changed += Show;
        Sound = Row("Sound volume", volumeSlider, () => volumes.SetVolume(volumes.Volume - Step), () => volumes.SetVolume(volumes.Volume + Step));
        Music = Row("Music volume", musicSlider, () => volumes.SetMusicVolume(volumes.MusicVolume - Step), () => volumes.SetMusicVolume(volumes.MusicVolume + Step));
        Sound.Destroyed += () => volumes.Changed -= Show;
        Show();
    }

    public Slider volumeSlider { get; } = Inputs.Slider().Named("Sound volume");

    public Slider musicSlider { get; } = Inputs.Slider().Named("Music volume");

    /// <summary>Minus, the sound volume's slider, plus.</summary>
    public Row Sound { get; }

    /// <summary>Minus, the music volume's slider, plus.</summary>
    public Row Music { get; }

    void Show() => (volumeSlider.Value, musicSlider.Value) = (volumes.Volume, volumes.MusicVolume);

    static Row Row(string name, Slider slider, Action minus, Action plus) => new(
        Ui.IconButton("lucide:minus", $"Lower {name.ToLowerInvariant()}").OnTap(minus),
        slider.Tall(44).Grow(),
        Ui.IconButton("lucide:plus", $"Raise {name.ToLowerInvariant()}").OnTap(plus))
    { Gap = 8 };
}
