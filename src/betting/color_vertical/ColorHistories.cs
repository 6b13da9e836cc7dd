/*
 * Fetches history for the table's current mode and hands it to the view. The list, the strip and
 * the details each have a routine of their own, which Restart replaces, so a reload of one leaves
 * the others running. The table calls LoadList and LoadStrip, while tabs and taps on a bet start
 * loads from the view.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>Loads the two lists, the last five numbers and a bet's details for the mode that is being played.</summary>
sealed class ColorHistories
{
    const int MostRows = 11;
    const int StripLength = 5;

    readonly CPV_Socket_Manager table;
    readonly ColorVerticalView view;
    /// <summary>
    /// True for the rounds, false for the player's bets, which are loaded first.
    /// </summary>
    bool gamehistorybool;

    // A new load stops the one before it, whose reply may be for another mode.
    Routine? list, strip, details;

    public ColorHistories(CPV_Socket_Manager table, ColorVerticalView view)
    {
        (this.table, this.view) = (table, view);
        view.History.TabChosen += games =>
        {
            gamehistorybool = games;
            LoadList();
        };
        view.History.BetTapped += bet => Restart(ref details, () => ShowDetails(bet));
    }

    public void LoadList() => Restart(ref list, async () =>
    {
        view.History.ShowBusy();
        if (gamehistorybool)
        {
            view.History.ShowRounds(await FetchRounds(MostRows));
            return;
        }

        // A failed request passes null on to the view, not an empty list.
        var reply = await APIManager.Instance.TryPost<historyGameDataList>(table.Mode.HistoryUrl("myHistory"), new PlayerForm());
        view.History.ShowBets(reply?.game_data.Take(MostRows).ToList());
    });

    /// <summary>
    /// Here a failed request empties the strip.
    /// </summary>
    public void LoadStrip() => Restart(ref strip, async () =>
        view.Round.ShowLastNumbers((await FetchRounds(StripLength) ?? []).Select(round => Round.Number(round.winning))));

    /// <summary>
    /// The same call serves both lengths; the reply is newest first, so cutting it keeps the
    /// latest.
    /// </summary>
    async Task<List<GameData>?> FetchRounds(int most)
    {
        var reply = await APIManager.Instance.TryPost<CPGameHistoryWinningData>(table.Mode.HistoryUrl("GameHistory"), new PlayerForm());
        return reply?.last_winning.Take(most).ToList();
    }

    /// <summary>
    /// A reply without details gets the same toast as a failed request.
    /// </summary>
    async Task ShowDetails(historyGameData bet)
    {
        var form = new Form { { "user_id", Configuration.GetId() }, { "bet_id", bet.id } };
        var reply = await APIManager.Instance.TryPost<BetRootObject>(table.Mode.HistoryUrl("get_bet_details"), form);
        if (reply?.bet_id_details is { } found) view.Details.OpenFor(found, bet.color_prediction_id);
        else CommonUtil.ShowToast("The details could not be loaded");
    }

    void Restart(ref Routine? load, Func<Task> body)
    {
        load?.Stop();
        load = table.Run(body);
    }
}
