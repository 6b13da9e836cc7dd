namespace Ulvanta.Core;

/// <summary>Turns the music or the effects on and off. It shows the stored choice, wherever that was made.</summary>
public sealed class AudioSwitch : Button
{
    readonly string key;

    AudioSwitch(string name, string key, string icon, Action<bool> apply) : base(Skins.OutlinePill)
    {
        (Name, this.key, FocusRadius) = (name, key, Skin.Round);
        this.Sized(44);
        var picture = Add(Ui.Icon(icon).Centered());
        var stroke = Add(Ui.Icon("lucide:slash", 28, Theme.BadText).Centered());
        Configuration.Store.Watch(this, key, () => (picture.Opacity, stroke.Visible) = (IsOn ? 1 : 0.55f, !IsOn));
        Clicked += () =>
        {
            Configuration.Store.Set(key, IsOn ? "" : "on");
            apply(IsOn);
        };
    }

    public bool IsOn => Configuration.Store.Get(key) == "on";

    public static AudioSwitch ForMusic() => new("Music", "music", "lucide:music", on =>
    {
        if (on) AudioManager._instance?.PlayBackgroundAudio();
        else AudioManager._instance?.StopBackgroundAudio();
    });

    public static AudioSwitch ForSound() => new("Sound", "sound", "lucide:volume-2", on =>
    {
        if (on) AudioManager._instance?.ButtonClick();
        else AudioManager._instance?.StopEffect();
    });
}
