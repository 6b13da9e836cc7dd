namespace Ulvanta.Core;

/// <summary>Says that the network is gone. It blocks nothing and can be put away, since a local server still answers.</summary>
sealed class OfflinePanel : Row
{
    static readonly Skin Plate = new(Theme.Panel.Mix(Theme.Bad, 0.22f), Skin.Round) { Border = Theme.Bad, Shadow = 6, ShadowDrop = 4 };

    public OfflinePanel()
    {
        (Background, Padding, Gap, BlocksInput) = (Plate, (20, 5, 5, 5), 14, true);
        Visible = false;

        // A landscape header leaves room in its middle; a portrait one is full, so the notice goes to the bottom there.
        WhenTurned(portrait => this.Pin(portrait ? Anchors.Bottom : Anchors.Top, 0, portrait ? -24 : 7));
        Add(
            Ui.Icon("lucide:wifi-off", 24, Theme.BadText),
            new Column(new Label("You are offline", Texts.Strong), new Label("Check your connection.", Texts.Small)),
            Ui.IconButton("lucide:x", "Dismiss").OnTap(() => Visible = false));
    }
}
