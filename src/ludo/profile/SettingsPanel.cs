/*
 * Three switches take their state anew at each opening, and a change to one is stored in the
 * profile, then handed to the audio manager where it concerns music or sound.
 */
namespace Ulvanta.Ludo.Profile;

/// <summary>Music, sound and vibration, with whatever else the screen that opens it offers below them.</summary>
public sealed class SettingsPanel : Popup
{
    readonly LudoProfile profile;
    readonly Toggle music = Inputs.Switch("Music");
    readonly Toggle sound = Inputs.Switch("Sound");
    readonly Toggle vibrate = Inputs.Switch("Vibrate");

    public SettingsPanel(LudoProfile profile, params IEnumerable<Node> more) : base("Settings")
    {
        this.profile = profile;
        PanelWidth = 420;
        Body.Add([music, sound, vibrate, .. more]);
        Opened += Refresh;
        music.Changed += on => Switch(LudoProfile.MusicKey, on, AudioManager.Instance.SetMusic);
        sound.Changed += on => Switch(LudoProfile.SoundKey, on, AudioManager.Instance.SetSound);
        // Vibration has nothing to apply at once, since LudoProfile.Vibrates reads the stored
        // value whenever it is asked.
        vibrate.Changed += on => Switch(LudoProfile.VibrateKey, on, _ => { });
    }

    /// <summary>
    /// Music and sound show what the audio manager is doing, while vibration comes from the store.
    /// </summary>
    void Refresh()
    {
        music.IsOn = AudioManager.Instance.MusicOn;
        sound.IsOn = AudioManager.Instance.SoundOn;
        vibrate.IsOn = profile.Vibrates;
    }

    void Switch(string key, bool on, Action<bool> apply)
    {
        profile.Store.Set(key, on ? LudoProfile.On : LudoProfile.Off);
        apply(on);
    }
}
