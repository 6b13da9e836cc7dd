using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// How a rummy table moves from one <see cref="TableState"/> to the next: a snapshot, a count, a lost or regained line, and the
/// steps the screen takes on its own (a timer started, the hand fetched, the table cleared). Each is a pure function of the value
/// before and what arrived.
/// </summary>
public static class TableFold
{
    public static TableState Fold(TableState state, CachetaGameData game, string me)
    {
        var seats = TableRules.Placement(game.table_users, me).Take(SeatsView.Most).ToList();
        if (seats.Count == 0) return state with { Seated = false, Seats = [], Snapshot = game };

        var next = state with { Seated = true, Seats = seats, Snapshot = game, Boot = game.table_detail.boot_value };
        if (state.ShowsResults) return next;

        // The end of a game can go by unseen while the connection is down.
        if (next.Game is not null && (game.IsWaiting || game.active_game_id != next.Game)) next = Cleared(next);

        if (game.game_users.Count >= 2 && game.IsRunning)
        {
            var isNew = next.Game is null;
            return next with
            {
                Game = game.active_game_id,
                Turn = game.chaal,
                Drawer = game.last_card.isDeleted == "0" ? game.last_card.user_id : "",
                AwaitsDeal = isNew || next.AwaitsDeal,
                HandIsStale = isNew || next.HandIsStale,
            };
        }

        if (game.game_users.Count >= 2 && game.IsFinished && game.active_game_id != next.Finished)
        {
            return next with { ShowsResults = true, Finished = game.active_game_id, Turn = "" };
        }

        return next;
    }

    /// <summary>The player's own wallet in a snapshot, or null when it does not seat the player.</summary>
    public static string? OwnWallet(CachetaGameData game, string me) => game.table_users.Find(row => row.user_id == me)?.wallet;

    public static TableState Count(TableState state, int seconds) => state with { SecondsLeft = seconds };

    /// <summary>The line has dropped or come back: replies may have been missed, so the hand is asked for again.</summary>
    public static TableState Reconnected(TableState state) => state with { HandIsStale = true };

    /// <summary>The hand has been asked for, or was not in play to be asked for.</summary>
    public static TableState Fetched(TableState state) => state with { HandIsStale = false };

    /// <summary>A turn's timer has started, so the next waits for no deal.</summary>
    public static TableState TurnStarted(TableState state) => state with { AwaitsDeal = false };

    /// <summary>What a game left on the table is cleared away, before the next is asked for or shown.</summary>
    public static TableState Cleared(TableState state) => state with { Game = null, ShowsResults = false, Turn = "" };
}
