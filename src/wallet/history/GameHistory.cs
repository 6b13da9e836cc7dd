namespace Ulvanta.Wallet.History;

/// <summary>The player's past bets and games, one game at a time.</summary>
sealed class GameHistory
{
    readonly IReadOnlyList<HistoryTab> games = HistoryTab.All();
    readonly GameHistoryView view;

    public GameHistory(Node lobby)
    {
        view = lobby.Add(new GameHistoryView(games));

        // Every tap counts, so that the chosen tab can be refreshed.
        foreach (var (index, game) in games.Index()) view.Tabs[index].OnTap(() => Select(game));
    }

    public void Open()
    {
        view.Open();
        Select(games[view.Tabs.Selected]);
        view.After(0.2f, () => view.Tabs.ScrollTo(0));
    }

    void Select(HistoryTab game)
    {
        view.ShowGame(game);
        view.Table.Load(async () =>
            await APIManager.Instance.TryPost<GameLogResponse>(game.Url, new PlayerForm()) is { } reply ? game.Rows(reply) : null);
    }
}
