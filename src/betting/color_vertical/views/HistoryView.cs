/*
 * Shows either finished rounds or the player's own bets in one shared list, with a status node for
 * loading, failure and emptiness. It fetches nothing itself: it raises TabChosen and is handed its
 * data through ShowRounds or ShowBets. Both pass a row builder to Show, which swaps the list's
 * contents and sets the status. A tap on a bet's row leaves the view as BetTapped.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The latest rounds or the player's own bets, under their two tabs.</summary>
sealed class HistoryView : Column
{
    /// <summary>
    /// The items are builders rather than data, so one list can hold both kinds of row; a row's
    /// nodes are made when the list calls its builder.
    /// </summary>
    readonly ListView<Func<Node>> rows = new(Large.Control, build => build()) { Gap = 6 };
    readonly ListStatus status = new(illustration: "noto:crystal-ball");

    public HistoryView()
    {
        Gap = 10;
        // Selected is set before the handler is attached, so opening on My History raises no
        // TabChosen.
        var tabs = new Choices(["Game History", "My History"]) { Selected = 1 };
        tabs.Chosen += index => TabChosen?.Invoke(index == 0);
        foreach (var message in status.Children.OfType<Label>()) message.Style = Large.Quiet;
        Add(tabs, new Node(rows.Fill(10), status).On(Skins.Panel).Grow());
    }

    /// <summary>True for the game history, false for the player's own.</summary>
    public event Action<bool>? TabChosen;

    public event Action<historyGameData>? BetTapped;

    public void ShowBusy()
    {
        rows.Items = [];
        status.ShowBusy();
    }

    /// <param name="rounds">Null when they could not be fetched.</param>
    public void ShowRounds(List<GameData>? rounds) => Show(rounds, RoundRow, "No rounds have been played yet");

    /// <param name="bets">Null when they could not be fetched.</param>
    public void ShowBets(List<historyGameData>? bets) => Show(bets, BetRow, "Your bets will appear here");

    static Row Line(string round, params Node[] cells) =>
        new([Large.Value(round, Large.Quiet).Grow(1.1f), .. cells]) { Gap = 12, Padding = (20, 0) };

    static Picture Marker(int spot) => new Picture(ColorArt.Dot(spot)).Sized(30);

    static Node RoundRow(GameData round)
    {
        var number = Round.Number(round.winning);
        var size = Large.Value(ColorSpots.SizeWordOf(number), Large.Body, Engine.Align.Center);
        var winning = Large.Value(round.winning, Large.Strong.Sized(32), Engine.Align.Center);
        var colours = NumberColours.NameOf(number) + (NumberColours.IsViolet(number) ? ", Violet" : "");
        // A winning value that is no valid number leaves this cell blank, while its raw text still
        // shows in the cell before.
        var named = Large.Value(NumberColours.IsNumber(number) ? colours : "", Large.Quiet, Engine.Align.End);
        return Line(round.id, winning.Grow(0.7f), size.Grow(), named.Grow(1.5f), Marker(number)).On(Skins.Card);
    }

    /// <summary>
    /// A win shows the winnings with a plus, a loss the stake with a minus: a lost bet of 50 reads
    /// FAILED and -50.
    /// </summary>
    Node BetRow(historyGameData bet)
    {
        var spot = Round.Number(bet.bet);
        var verdict = Large.Strong.Sized(24).In(bet.Won ? Theme.Good : Theme.BadText);
        var line = Line(
            bet.color_prediction_id,
            Marker(spot),
            Large.Value(ColorSpots.NameOf(bet.bet), Large.Strong).Grow(),
            Large.Value(ColorSpots.SizeWordOf(spot), Large.Body).Grow(),
            Large.Value(bet.Won ? "SUCCESS" : "FAILED", verdict).Grow(1.25f),
            Large.Value(bet.Won ? $"+{bet.winning_amount}" : $"-{bet.amount}", verdict, Engine.Align.End).Grow(1.4f));
        return new Button(Skins.Choice, line.Fill()).OnTap(() => BetTapped?.Invoke(bet));
    }

    /// <summary>
    /// Null means the fetch failed and an empty list means there is nothing yet, so each gets its
    /// own message. The old rows go in both cases, or they would stay beside the message.
    /// </summary>
    void Show<T>(List<T>? items, Func<T, Node> build, string emptyText)
    {
        rows.Items = items?.ConvertAll(item => (Func<Node>)(() => build(item))) ?? [];
        status.EmptyText = emptyText;
        if (items is null) status.ShowFailure("The history could not be loaded");
        else status.ShowCount(rows.Items.Count);
    }
}
