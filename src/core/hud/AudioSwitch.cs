namespace Ulvanta.Core;

/// <summary>Turns the music or the effects on and off. It shows the stored choice, wherever that was made.</summary>
public sealed class AudioSwitch : Button
{
    readonly string key;

    AudioSwitch(string name, string key, string icon, Action<bool> set) : base(Skins.OutlinePill)
    {
        (Name, this.key, FocusRadius) = (name, key, Skin.Round);
        this.Sized(44);
        var picture = Add(Ui.Icon(icon).Centered());
        var stroke = Add(Ui.Icon("lucide:slash", 28, Theme.BadText).Centered());
        Configuration.Store.Watch(this, key, () => (picture.Opacity, stroke.Visible) = (IsOn ? 1 : 0.55f, !IsOn));
        Clicked += () => set(!IsOn);
    }

    public bool IsOn => Configuration.Store.Get(key) == "on";

    public static AudioSwitch ForMusic() => new("Music", AudioManager.MusicKey, "lucide:music", AudioManager.Instance.SetMusic);

    public static AudioSwitch ForSound() => new("Sound", AudioManager.SoundKey, "lucide:volume-2", AudioManager.Instance.SetSound);
}
