/*
 * Draws the settings popup and exposes its switches and buttons; SettingManager gives them their
 * behaviour. The sound rows and the page buttons share one row layout, made by Line.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Support;

sealed class SettingsPopup : Popup
{
    public SettingsPopup() : base("Settings")
    {
        PanelWidth = 540;
        Body.Gap = 10;
        Body.Add(
            new PlayerCard(pictureSize: 80).Spaced((0, 0, 0, 6)),
            Line("lucide:music", "Music", musicToggle).Padded((18, 0, 8, 0)).On(Skins.Card),
            Line("lucide:volume-2", "Sound", soundToggle).Padded((18, 0, 8, 0)).On(Skins.Card),
            PrivacyButton,
            TurmsConditionButton,
            SignOut.Spaced((0, 8, 0, 0)));
    }

    public Toggle musicToggle { get; } = Inputs.Switch().Named("Music");
    public Toggle soundToggle { get; } = Inputs.Switch().Named("Sound");
    public Button PrivacyButton { get; } = Page("lucide:shield", "Privacy Policy");
    public Button TurmsConditionButton { get; } = Page("lucide:file-text", "Terms & Conditions");
    public Button SignOut { get; } = Ui.Danger("Sign Out", "lucide:log-out");

    /// <summary>
    /// The text grows to take the spare width, which pushes the end node to the far side. Padding
    /// is left to the caller, since a card and a button need different amounts.
    /// </summary>
    static Row Line(string icon, string text, Node end) =>
        new(Ui.Icon(icon, 22, Theme.Gold), Ui.Text(text).Grow(), end) { Gap = 14, Height = 56 };

    /// <summary>
    /// Stays static because the property initialisers call it, and those cannot use instance
    /// methods.
    /// </summary>
    static Button Page(string icon, string text) =>
        new Button(Skins.Choice, Line(icon, text, Ui.Icon("lucide:external-link", 20, Theme.Quiet)).FillWidth()).Padded((18, 0));
}
