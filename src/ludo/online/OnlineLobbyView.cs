/*
 * Shows the online tables and leaves the requests to OnlineTables, which calls in here with what
 * to display. A listing clears the rows, then adds one for each table and hooks the play button
 * that comes back. Rows and Entries fill and empty together, so an entry's index finds its prize
 * label again when the player count changes.
 */
using System.Globalization;

namespace Ulvanta.Ludo.Online;

/// <summary>The online tables for two or four players, each with its entry, its prize and a way to sit down.</summary>
public sealed class OnlineLobbyView : Node
{
    readonly Column rows = new() { Gap = 10 };
    readonly Label status = new("", Texts.Quiet, TextFit.Wrap) { Align = Align.Center };

    public OnlineLobbyView()
    {
        TwoPlayers = PlayerButton(2);
        FourPlayers = PlayerButton(4);
        // The status row is at least a control high even while Disconnect is hidden, so the list
        // below need not shift when the button appears.
        var panel = new Column(
            new Label("ONLINE", Texts.Title.Sized(34)) { Align = Align.Center },
            new Row(TwoPlayers, FourPlayers) { Gap = 14, Justify = Align.Center },
            new Row(status.Grow(), Disconnect) { Gap = 12, MinSize = new Vector2(0, Ui.ControlHeight) },
            new ScrollView(rows) { Height = 330 }.FillWidth())
        {
            Gap = 18,
            Padding = 24,
            Background = Skins.Panel,
            Align = Align.Stretch,
        }.Wide(640).Pin(Anchors.Center, 0, 40);
        Add(panel);
    }

    public Button TwoPlayers { get; }

    /// <summary>Shown once a table has been joined.</summary>
    public Button Disconnect { get; } = Ui.Secondary("Disconnect").Hide();

    public Button FourPlayers { get; }

    /// <summary>The tables shown, by the fee that each one's play button sends.</summary>
    public List<(string Fee, Label Prize, Button Play)> Entries { get; } = [];

    public void ShowPlayers(int players)
    {
        TwoPlayers.Style = players == 2 ? Skins.Chosen : Skins.Choice;
        FourPlayers.Style = players == 4 ? Skins.Chosen : Skins.Choice;
    }

    public void ShowStatus(string text) => status.Text = text;

    /// <summary>
    /// Both lists must go together: an empty Entries also makes OnlineTables.Choose ask for the
    /// tables again instead of only repricing them.
    /// </summary>
    public void ClearEntries()
    {
        rows.Clear();
        Entries.Clear();
    }

    public Button AddEntry(string fee, int players)
    {
        var prize = new Label("", Texts.Amount);
        var play = Ui.Primary("Play").Named($"Play table {fee}");
        rows.Add(new Row(new Picture(Chips.Coin).Sized(30), new Label($"Entry {fee}", Texts.Strong).Grow(), prize, play) { Gap = 14, Padding = (16, 8), Background = Skins.Card });
        Entries.Add((fee, prize, play));
        // The entry has to be in the list by now, as ShowPrize finds its label by index.
        ShowPrize(Entries.Count - 1, players);
        return play;
    }

    /// <summary>A table's prize: its fee for every seat, with two decimals.</summary>
    public void ShowPrize(int entry, int players)
    {
        var (fee, prize, _) = Entries[entry];
        // The fee is text, read the same in every culture: "250" with 4 players shows "Prize
        // 1000.00", and a fee that is no number shows "Prize 0.00".
        var amount = decimal.TryParse(fee, NumberStyles.Number, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        prize.Text = "Prize " + (amount * players).ToString("F2", CultureInfo.InvariantCulture);
    }

    static Button PlayerButton(int players) =>
        new Button(Skins.Choice, new Label($"{players} Players", Texts.Strong) { Align = Align.Center }.Fill()) { Name = $"Online {players}" }.Sized(170, 52);
}
