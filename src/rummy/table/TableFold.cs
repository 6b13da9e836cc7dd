using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>
/// How a rummy table moves from one <see cref="TableState"/> to the next: a snapshot, a count, a lost or regained line, and the
/// steps the screen takes on its own (a ring's pause over, a bot's second counted, the hand fetched, the table cleared). Each is a
/// pure function of the value before and what arrived.
/// </summary>
public static class TableFold
{
    const int TurnSeconds = 30;
    const int LastSeconds = 5;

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

    /// <summary>The server has counted. The table's own rings show the count at once; the generic timers look a frame later.</summary>
    public static TableState Count(TableState state, int seconds)
    {
        var next = state with { SecondsLeft = seconds };
        return next.GenericTimer ? next : Follow(next, next.Ring);
    }

    /// <summary>The generic timers look at the count, as they do on the frame after each count and after their ring came up.</summary>
    public static TableState Looked(TableState state) => state.GenericTimer ? Follow(state, state.Ring) : state;

    /// <summary>The line has dropped or come back: replies may have been missed, so the hand is asked for again.</summary>
    public static TableState Reconnected(TableState state) => state with { HandIsStale = true };

    /// <summary>The hand has been asked for, or was not in play to be asked for.</summary>
    public static TableState Fetched(TableState state) => state with { HandIsStale = false };

    /// <summary>
    /// The hand follows the turn as it stands: it takes up the player's, a moment after the snapshot that gave it, and lets go of
    /// any other.
    /// </summary>
    public static TableState TurnFollowed(TableState state) => state with { TurnTaken = state.Turn != "" && state.Turn == state.Own.user_id };

    /// <summary>The player's discard is accepted: the turn is played, whatever the snapshots say until the next comes.</summary>
    public static TableState Played(TableState state) => state with { TurnTaken = false };

    /// <summary>
    /// The turn holder's ring is due, unless it already is, and every other ring is over. Once a holder has a ring, the next
    /// waits for no deal.
    /// </summary>
    public static TableState Turned(TableState state)
    {
        if (state.Seats.FirstOrDefault(seat => !seat.IsEmpty && seat.user_id == state.Turn) is not { } holder) return state with { Ring = TurnRing.None };
        if (state.Ring.Holder == holder.user_id) return state with { AwaitsDeal = false };
        return state with { Ring = new TurnRing { Holder = holder.user_id, CountsItself = holder.IsBot && !state.GenericTimer }, AwaitsDeal = false };
    }

    /// <summary>
    /// The pause before the ring is over: it comes up on its seat, full for a bot's own count, else at the server's; the generic
    /// timers look at the count a frame later.
    /// </summary>
    public static TableState RingUp(TableState state)
    {
        if (state.Ring.Holder == "" || state.Ring.IsUp) return state;
        var ring = state.Ring with { IsUp = true };
        return ring.CountsItself ? With(state, Shown(ring, TurnSeconds)) : state.GenericTimer ? state with { Ring = ring } : Follow(state, ring);
    }

    /// <summary>A second of a ring that counts by itself.</summary>
    public static TableState CountedItself(TableState state, int seconds) =>
        state.Ring is { CountsItself: true, IsUp: true } ring ? With(state, Shown(ring, seconds)) : state;

    /// <summary>A ring that counts by itself has run out: its turn is over.</summary>
    public static TableState RanOut(TableState state) => state.Ring.CountsItself ? state with { Ring = TurnRing.None } : state;

    /// <summary>The game is over or cleared away: every ring goes, and none of them ends a turn.</summary>
    public static TableState Halted(TableState state) => state with { Ring = TurnRing.None, OwnRingShown = false };

    /// <summary>What a game left on the table is cleared away, before the next is asked for or shown.</summary>
    public static TableState Cleared(TableState state) =>
        Halted(state) with { Game = null, ShowsResults = false, Turn = "", TurnTaken = false };

    /// <summary>
    /// What a step from one state to the next asks of the table. A ring whose holder changed has ended its turn: another
    /// player's, once it was shown, with their discard; the player's own, with the time-out of a card still held. A ring that
    /// ticked at another seat means the player's turn is over; at the player's own, the last seconds tick aloud.
    /// </summary>
    public static TurnCues Cues(TableState before, TableState now)
    {
        var (was, ring, me) = (before.Ring, now.Ring, now.Own.user_id);
        var advises = was != ring && (was.Holder == me || ring.Holder == me);
        if (was.Holder != "" && was.Holder != ring.Holder)
        {
            var own = was.Holder == me;
            var timeOut = !own ? TimeOut.None
                : !before.GenericTimer ? (was.WasShown ? TimeOut.Discard : TimeOut.None)
                : was.IsUp && before.OwnRingShown ? TimeOut.AtDesk : TimeOut.None;
            return TurnCues.None with { DiscardFrom = !own && was.WasShown ? before.SeatOf(was.Holder) : -1, TimeOut = timeOut, Advises = advises };
        }

        var ticked = ring.Holder != "" && ring.Ticks != was.Ticks;
        return TurnCues.None with
        {
            OtherTicked = ticked && ring.Holder != me,
            Ticks = ticked && ring.Holder == me && ring.Seconds <= LastSeconds,
            Advises = advises,
        };
    }

    /// <summary>An up ring that follows the server shows its last count, as the kind of timer on the seats does.</summary>
    static TableState Follow(TableState state, TurnRing ring)
    {
        if (!ring.IsUp || ring.CountsItself) return state;
        if (state.GenericTimer)
        {
            // A count of 0 only hides the seconds; the same seconds again are no tick.
            var seconds = state.SecondsLeft;
            return With(state, seconds == 0 ? ring with { Seconds = 0 } : seconds == ring.Seconds ? ring : Shown(ring, seconds));
        }

        // The player's own count running out ends the turn; a full count on a shown ring is the next turn's, still on its way.
        var count = Math.Clamp(state.SecondsLeft, 0, TurnSeconds);
        if (count == 0 && ring.Holder == state.Own.user_id) return state with { Ring = TurnRing.None };
        return count < TurnSeconds || !ring.WasShown ? With(state, Shown(ring, count)) : state;
    }

    static TurnRing Shown(TurnRing ring, int seconds) => ring with { Seconds = seconds, Ticks = ring.Ticks + 1 };

    static TableState With(TableState state, TurnRing ring) =>
        state with { Ring = ring, OwnRingShown = state.OwnRingShown || (ring.WasShown && ring.Holder == state.Own.user_id) };
}
