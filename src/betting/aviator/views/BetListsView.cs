/*
 * Stacks two lists of bets in one area and lets the tabs choose which is visible. ShowAll and
 * ShowMine hand the bets to a nested BetList, which fills its rows and sets the status that goes
 * with them. The headings are laid out by the same Figure helper as the rows, so both get columns
 * of equal width.
 */
namespace Ulvanta.Betting.Aviator;

/// <summary>Everybody's bets and the player's own, one list at a time.</summary>
sealed class BetListsView : Column
{
    readonly BetList all = new("No bets on the last flight");
    readonly BetList mine = new BetList("Your bets appear here after each flight").Hide();
    readonly Label all_bet_amount = new("", Texts.Strong.In(Theme.Gold), TextFit.Shrink) { Name = "Bet count" };

    public BetListsView()
    {
        (Background, Padding, Gap) = (Skins.Panel, 12, 10);
        var tabs = new Tabs("All Bets", "My Bets");
        tabs[0].Width = tabs[1].Width = 131;
        // The count describes the first list alone, so it is hidden with it; the headings serve
        // both lists.
        tabs.Changed += index => (all.Visible, all_bet_amount.Visible, mine.Visible) = (index == 0, index == 0, index == 1);

        var players = new Row(Heading("Players"), all_bet_amount) { Gap = 6 };
        var headings = new Row(players.Grow());
        headings.Add(AviatorAllHistoryPrefab.Figure(Heading("Bet")), AviatorAllHistoryPrefab.Figure(Heading("Win")));
        Add(tabs, headings.Tall(24).Padded((8, 0)), new Node(all.Fill(), mine.Fill()).Grow());
        all.Status.ShowBusy();
        mine.Status.ShowEmpty();
    }

    /// <param name="bets">Null when they could not be fetched.</param>
    public void ShowAll(List<ListedBet>? bets)
    {
        all.Show(bets);
        // A failed fetch leaves the count blank, while an empty list shows 0.
        all_bet_amount.Text = bets is null ? "" : $"{bets.Count}";
    }

    /// <inheritdoc cref="ShowAll"/>
    public void ShowMine(List<ListedBet>? bets) => mine.Show(bets);

    static Label Heading(string text) => new(text, Texts.Small.In(Theme.Quiet));

    sealed class BetList : Node
    {
        readonly ListView<ListedBet> rows = new(40, bet => new AviatorAllHistoryPrefab(bet)) { Gap = 4 };

        public BetList(string emptyText) => Add(rows.Fill(), Status = new ListStatus(emptyText, "noto:small-airplane"));

        public ListStatus Status { get; }

        public void Show(List<ListedBet>? bets)
        {
            // Null and an empty list both clear the rows; the status tells them apart.
            rows.Items = bets ?? [];
            if (bets is null) Status.ShowFailure("The bets could not be loaded");
            else Status.ShowCount(bets.Count);
        }
    }
}
