/*
 * Lays out the game history popup: a bar of tabs, one for each game in the order of the list
 * passed in, and a page with a heading and a table. Turning the screen stacks the two halves the
 * other way. ShowGame fits the heading, the round length tag and two column headings to a game. It
 * loads no rows; the owner does that through Table.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.History;

/// <summary>The games down the side (along the top in portrait), and the rows of the chosen one.</summary>
sealed class GameHistoryView : WalletPopup
{
    readonly Label gameTitle = new("", Texts.Heading) { Name = "GameTitle" };
    readonly Label colorPreTime = Ui.Tag("", Theme.Gold);

    public GameHistoryView(IReadOnlyList<HistoryTab> games)
        : base("My History", Large, portraitHeight: 1120)
    {
        Tabs = new Tabs([.. games.Select(game => game.Title)]) { ShowsBar = true, Padding = (6, 6, 14, 14), Margin = (-6, -6, -14, -14) };
        foreach (var (index, game) in games.Index()) Tabs[index].Name = game.Name;

        var page = new Column(new Row(gameTitle, colorPreTime) { Gap = 12, Height = 44 }, Table) { Gap = 10 };
        var halves = Body.Add(new Stack(vertical: false, Tabs, page.Grow()) { Gap = 28, Align = Align.Stretch }.Grow());
        WhenTurned(portrait => (halves.Vertical, Tabs.Vertical, Tabs.Width) = (portrait, !portrait, portrait ? null : 284));
    }

    public Tabs Tabs { get; }

    public RecordTable<HistoryRow> Table { get; } = new(
        "No records for this game",
        TableColumn<HistoryRow>.Serial("No.", 0.5f),
        new("", 1, row => row.FirstValue, Align.End),
        new("", 2, row => row.Amount, Align.End),
        new("Date", 1.3f, row => ServerDate.Format(row.Date), Align.End));

    public void ShowGame(HistoryTab game)
    {
        (gameTitle.Text, colorPreTime.Text, colorPreTime.Visible) = (game.Title, game.RoundLength, game.RoundLength != "");
        // The serial column is number 0, so 1 and 2 are the columns declared with empty headings.
        Table.SetHeading(1, game.Header);
        Table.SetHeading(2, game.AmountHeader);
    }
}
