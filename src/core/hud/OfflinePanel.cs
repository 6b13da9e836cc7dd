namespace Ulvanta.Core;

/// <summary>
/// Says that the network is gone. It blocks nothing and can be put away, since a local server still answers. A table that
/// shows its own card for a lost connection says the same, so the notice gives way to it while that card is up.
/// </summary>
sealed class OfflinePanel : Row
{
    static readonly Skin Plate = new(Theme.Panel.Mix(Theme.Bad, 0.22f), Skin.Round) { Border = Theme.Bad, Shadow = 6, ShadowDrop = 4 };

    readonly HashSet<Node> cards = [];
    bool offline;

    public OfflinePanel()
    {
        (Background, Padding, Gap, BlocksInput) = (Plate, (20, 5, 5, 5), 14, true);
        Visible = false;

        // A landscape header leaves room in its middle; a portrait one is full, so the notice goes to the bottom there.
        WhenTurned(portrait => this.Pin(portrait ? Anchors.Bottom : Anchors.Top, 0, portrait ? -24 : 7));
        Add(
            Ui.Icon("lucide:wifi-off", 24, Theme.BadText),
            new Column(new Label("You are offline", Texts.Strong), new Label("Check your connection.", Texts.Small)),
            Ui.IconButton("lucide:x", "Dismiss").OnTap(() => Offline = false));
    }

    /// <summary>True from the loss of the network until it returns, or until the player puts the notice away.</summary>
    public bool Offline
    {
        get => offline;
        set
        {
            offline = value;
            Refresh();
        }
    }

    public static OfflinePanel? Of(Stage stage) => stage.Persistent.Children.OfType<OfflinePanel>().FirstOrDefault();

    /// <summary>Notes whether a table's own card for a lost connection is in sight.</summary>
    public void Note(Node card, bool inSight)
    {
        if (inSight) cards.Add(card);
        else cards.Remove(card);
        Refresh();
    }

    void Refresh() => Visible = offline && cards.Count == 0;
}
