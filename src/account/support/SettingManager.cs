/*
 * Builds a new settings popup on each Open, wires its controls and shows it. The switches take
 * their state from the stored configuration, and later changes go to AudioManager.
 */
namespace Ulvanta.Account.Support;

/// <summary>Opens the settings popup: the music and sound switches, the policy pages and sign-out.</summary>
static class SettingManager
{
    public static void Open(Action signOut)
    {
        var view = new SettingsPopup();
        Bind(view.musicToggle, AudioManager.MusicKey, AudioManager.Instance.SetMusic);
        Bind(view.soundToggle, AudioManager.SoundKey, AudioManager.Instance.SetSound);
        view.PrivacyButton.OnTap(CommonUtil.OpenPrivacyPolicy);
        view.TurmsConditionButton.OnTap(CommonUtil.OpenTandC);
        // The warning is worked out at the tap, so it follows the guest state of that moment.
        view.SignOut.OnTap(() => Dialog.Confirm("Sign Out", SignOutWarning, signOut, yes: "Yes, Sign Out", no: "Stay"));
        view.OpenOnce();
    }

    static string SignOutWarning => Configuration.IsGuest
        ? "A guest has no password, so you cannot come back to this account or its wallet. Sign out anyway?"
        : "You will need your mobile number and password to sign in again.";

    static void Bind(Toggle toggle, string key, Action<bool> set)
    {
        // The state is set before the handler is attached, so showing the stored value does not
        // call the setter. Any value but "on" shows as off.
        toggle.IsOn = Configuration.Store.Get(key) == "on";
        toggle.Changed += set;
    }
}
