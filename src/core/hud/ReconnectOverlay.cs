namespace Ulvanta.Core;

/// <summary>
/// Covers a table whose connection is lost. The header stays uncovered, so the way out always works. Add it after the
/// table, and set <see cref="Node.Visible"/>.
/// </summary>
public sealed class ReconnectOverlay : Node
{
    /// <param name="leave">Adds a button of the overlay's own, for a screen with no header.</param>
    public ReconnectOverlay(Action? leave = null)
    {
        (BlocksInput, Bleeds, BackColor, Back) = (true, true, Theme.Night.WithAlpha(130), leave);
        this.Fill((0, GameHeader.Tall, 0, 0)).Floating().Hide();
        var card = Card = Add(new Column(new Spinner(), Ui.Heading("Connection lost"), Ui.Note("Reconnecting..."))
        {
            Background = Skins.Dialog,
            Align = Align.Center,
            Padding = (56, 30),
            Gap = 10,
        }.Pin(Anchors.Center, 0, -GameHeader.Tall / 2));
        if (leave is not null) card.Add(Ui.Secondary("Leave", "lucide:log-out").Spaced((0, 8, 0, 0)).OnTap(leave));

        // One notice of a lost connection is enough: the app's own gives way while this card is up.
        Shown += () => OfflinePanel.Of(Stage)?.Note(this, inSight: true);
        Hidden += () => OfflinePanel.Of(Stage)?.Note(this, inSight: false);
        Destroyed += () => OfflinePanel.Of(Stage)?.Note(this, inSight: false);
    }

    /// <summary>What the player reads: the dimming around it may well lie under a toast.</summary>
    public Node Card { get; }
}
