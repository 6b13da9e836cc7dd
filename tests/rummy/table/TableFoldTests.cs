/*
 * Tests the table's state as pure steps, without screen, clock or network. Fold takes the previous
 * state and a server snapshot and returns the next state, while Fetched, Turned, RingUp, Looked
 * and the like record what the screen has done since. Questions such as Deals, Ends and Clears
 * compare a state with the one before it, and TableFold.Cues derives sounds, discards and
 * time-outs from such a pair. The order of steps therefore matters: a step left out or repeated
 * changes what the next comparison reports.
 */
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;
using TimeOut = Ulvanta.Rummy.Table.TimeOut;

namespace Ulvanta.Tests.Rummy;

public sealed class TableFoldTests
{
    const string Me = "7";

    /// <summary>
    /// Seats are numbered from 0 in the order given and wallets start at 100, so with "3" and the
    /// player seated the player has seat 1 and "101". Without a drawer the last card is marked
    /// deleted.
    /// </summary>
    static CachetaGameData Snapshot(int status, string game, string chaal = "", string drawer = "", params string[] seated) => new()
    {
        game_status = status,
        active_game_id = game,
        chaal = chaal,
        last_card = new LastCard { user_id = drawer, isDeleted = drawer == "" ? "1" : "0" },
        table_users = [.. seated.Select((id, seat) => new TableUser { user_id = id, seat_position = seat, wallet = $"{100 + seat}" })],
        game_users = [.. seated.Select(id => new GameUser { user_id = id })],
        table_detail = new TableDetail { boot_value = "5" },
    };

    static TableState Fold(TableState state, CachetaGameData game) => TableFold.Fold(state, game, Me);

    [Fact]
    public void A_game_is_dealt_played_ended_and_cleared_once_each()
    {
        var waiting = Fold(TableState.Opening, Snapshot(0, "", seated: ["3", Me]));
        Assert.Equal((TablePhase.Waiting, Me, "101", 2), (waiting.Phase, waiting.Own.user_id, waiting.Own.wallet, waiting.Taken));

        var dealt = Fold(waiting, Snapshot(1, "g1", chaal: "3", seated: ["3", Me]));
        // Being dealt is read from the pair of states, whereas AwaitsDeal and HandIsStale stay set
        // in the state itself until the screen has taken its steps.
        Assert.True(dealt.Deals(waiting) && dealt.ShowsGame && dealt.AwaitsDeal && dealt.HandIsStale);
        Assert.Equal(("g1", "3"), (dealt.Game, dealt.Turn));

        // The screen's own steps, then the next turn: a draw by the other player, and no second deal.
        var played = TableFold.Turned(TableFold.Fetched(dealt));
        var drawn = Fold(played, Snapshot(1, "g1", chaal: Me, drawer: "3", seated: ["3", Me]));
        Assert.False(drawn.Deals(played) || drawn.AwaitsDeal || drawn.HandIsStale);
        // Seats are counted from the player, who is 0, so "3" is at 1 although the snapshot lists
        // it first.
        Assert.Equal(("3", Me, 1), (drawn.Drawer, drawn.Turn, drawn.SeatOf("3")));

        var ended = Fold(drawn, Snapshot(2, "g1", seated: ["3", Me]));
        Assert.True(ended.Ends(drawn) && ended.Phase == TablePhase.Results && !ended.ShowsGame);

        // While the board is up only the seats follow the snapshots, whatever the game does.
        var during = Fold(ended, Snapshot(1, "g2", chaal: "3", seated: [Me]));
        Assert.Equal((TablePhase.Results, "g1", 1), (during.Phase, during.Game, during.Taken));

        var cleared = TableFold.Cleared(during);
        // Clearing empties the turn but keeps the last drawer.
        Assert.Equal((TablePhase.Waiting, "", "3"), (cleared.Phase, cleared.Turn, cleared.Drawer));
        // The server may still report the finished game after the board has closed. Its end must
        // not be announced again.
        var again = Fold(cleared, Snapshot(2, "g1", seated: ["3", Me]));
        Assert.False(again.Ends(cleared));
    }

    [Fact]
    public void A_game_that_ended_out_of_sight_is_cleared_by_the_next()
    {
        var first = TableFold.Turned(TableFold.Fetched(Fold(TableState.Opening, Snapshot(1, "g1", chaal: Me, drawer: "3", seated: ["3", Me]))));
        // The game id jumps from g1 to g2 with no snapshot of an end between them, so one step has
        // to clear the old game and deal the new one.
        var next = Fold(first, Snapshot(1, "g2", chaal: "3", drawer: "3", seated: ["3", Me]));
        Assert.True(next.Clears(first) && next.Deals(first) && next.AwaitsDeal && next.HandIsStale);
        Assert.Equal("3", next.Drawer);

        // After a reconnect the table may have no game left. The old one is cleared without a
        // results board and the hand is marked stale.
        var gone = Fold(TableFold.Reconnected(first), Snapshot(0, "", seated: ["3", Me]));
        Assert.True(gone.Clears(first) && gone.HandIsStale);
        Assert.Equal(TablePhase.Waiting, gone.Phase);
    }

    [Theory]
    [InlineData(1, "3")]
    [InlineData(2, "")]
    public void One_player_alone_is_no_game_to_show(int status, string turn)
    {
        // Whether the snapshot says running or ended, a lone player gets no game, even with the
        // turn held by "3", who isn't seated.
        var alone = Fold(TableState.Opening, Snapshot(status, "g1", chaal: turn, seated: [Me]));
        Assert.False(alone.ShowsGame || alone.ShowsResults);
        Assert.Null(alone.Game);
    }

    [Fact]
    public void A_snapshot_without_the_player_unseats_them_and_counts_change_only_the_seconds()
    {
        var seated = Fold(TableState.Opening, Snapshot(1, "g1", chaal: "3", seated: ["3", Me]));
        var unseated = Fold(seated, Snapshot(1, "g1", chaal: "3", seated: ["3", "4"]));
        Assert.False(unseated.Seated);
        // The two others still sit there, yet the count of taken seats falls to 0 once the player
        // isn't among them.
        Assert.Equal(0, unseated.Taken);

        var counted = TableFold.Count(seated, 12);
        // Comparing whole records proves that a count touches no other field.
        Assert.Equal(seated with { SecondsLeft = 12 }, counted);
    }

    /// <summary>A game of two where "3" and the player take turns, at a table whose seats run the given kind of timer.</summary>
    static TableState Playing(bool generic, string turn, bool botOpposite = false)
    {
        var game = Snapshot(1, "g1", chaal: turn, seated: ["3", Me]);
        // Has to be set before Fold, which reads the kind of user from the snapshot.
        if (botOpposite) game.table_users[0].user_type = "1";
        return TableFold.Turned(Fold(TableState.Opening with { GenericTimer = generic }, game));
    }

    /// <summary>Each step's cues, in order, as "what:detail" words; a step that asks nothing gives "-".</summary>
    static List<string> Cues(TableState state, params Func<TableState, TableState>[] steps)
    {
        var said = new List<string>();
        foreach (var step in steps)
        {
            var next = step(state);
            // Cues are taken between neighbouring states, and next then becomes the state for the
            // following step, so the words line up one to one with the steps.
            var cues = TableFold.Cues(state, next);
            var words = new List<string>();
            // Seat 0 is a valid origin, so a negative number stands for no discard.
            if (cues.DiscardFrom >= 0) words.Add($"discard from {cues.DiscardFrom}");
            if (cues.TimeOut != TimeOut.None) words.Add($"time-out {cues.TimeOut}");
            if (cues.OtherTicked) words.Add("other ticked");
            if (cues.Ticks) words.Add($"tick {next.OwnSeconds}");
            said.Add(words.Count == 0 ? "-" : string.Join(", ", words));
            state = next;
        }

        return said;
    }

    static Func<TableState, TableState> Count(int seconds) => state => TableFold.Count(state, seconds);

    /// <summary>
    /// The game id stays g1, so the step is a change of turn and not a new deal.
    /// </summary>
    static Func<TableState, TableState> TurnTo(string holder) =>
        state => TableFold.Turned(Fold(state, Snapshot(1, "g1", chaal: holder, seated: ["3", Me])));

    [Fact]
    public void A_ring_comes_up_after_its_pause_and_ends_its_turn_once_with_the_discard_of_another_or_the_players_time_out()
    {
        var due = Playing(generic: false, turn: "3");
        Assert.Equal(("3", false), (due.Ring.Holder, due.Ring.IsUp));
        // Following the same turn twice must not restart its ring.
        Assert.Equal(due.Ring, TableFold.Turned(due).Ring);

        // The rows match the rows of steps below. Counts that come before the ring is up say
        // nothing. When the turn passes, the other player's discard is shown from seat 1. On the
        // player's own ring 12 is silent, 5 ticks, and a second 5 ticks again. At 0 the time-out
        // is given once.
        string[] expected =
        [
            "-", "other ticked", "-", "other ticked",
            "discard from 1", "-", "-", "-", "tick 5", "tick 5", "time-out Discard",
            "-", "-",
        ];
        Assert.Equal(expected, Cues(due,
            Count(25), TableFold.RingUp, Count(30), Count(0),
            TurnTo(Me), Count(30), TableFold.RingUp, Count(12), Count(5), Count(5), Count(0),

            // A turn still named after the player's count ran out comes up at 0 and goes without a second time-out.
            TurnTo(Me), TableFold.RingUp));
    }

    [Fact]
    public void The_players_timer_gates_read_the_seconds_on_their_own_ring_and_only_once_the_hand_has_taken_up_the_turn()
    {
        var due = Playing(generic: false, turn: Me);
        var up = TableFold.Count(TableFold.RingUp(due), 14);
        // The ring already shows 14 seconds, but it isn't the player's turn to act until
        // TurnFollowed has run on the hand.
        Assert.Equal((false, 14), (up.IsOwnTurn, up.OwnSeconds));

        var taken = TableFold.TurnFollowed(up);
        Assert.True(taken.IsOwnTurn);
        Assert.False(TableFold.Played(taken).IsOwnTurn);
        Assert.False(TableFold.TurnFollowed(TurnTo("3")(taken)).IsOwnTurn);
        // Another player's ring gives the player no seconds, whatever it counts.
        Assert.Equal(0, TurnTo("3")(taken).OwnSeconds);
    }

    [Fact]
    public void A_bots_ring_counts_by_itself_whatever_the_server_counts_then_runs_out_with_its_discard()
    {
        var up = TableFold.RingUp(Playing(generic: false, turn: "3", botOpposite: true));
        Assert.Equal((true, 30), (up.Ring.CountsItself, up.Ring.Seconds));
        // The server's 12 is ignored, the ring's own 29 ticks, and running out shows the discard
        // at once without waiting for the next turn.
        Assert.Equal(["-", "other ticked", "discard from 1"], Cues(up, Count(12), state => TableFold.CountedItself(state, 29), TableFold.RanOut));

        // With the generic timer a bot's ring doesn't count itself. No count has been folded in
        // here, yet Looked puts 7 on the ring.
        var generic = TableFold.Looked(TableFold.RingUp(Playing(generic: true, turn: "3", botOpposite: true)));
        Assert.Equal((false, 7), (generic.Ring.CountsItself, generic.Ring.Seconds));
    }

    [Fact]
    public void On_the_generic_timer_a_count_of_0_only_hides_the_seconds_and_the_players_time_out_clears_the_desk_first()
    {
        // The generic timers look at each count on the frame after it.
        static Func<TableState, TableState> Seen(int seconds) => state => TableFold.Looked(TableFold.Count(state, seconds));
        // Raising the ring and looking at the count are two steps, as the next check shows: a
        // raised ring reads 0 until Looked brings in the 7.
        Func<TableState, TableState> up = state => TableFold.Looked(TableFold.RingUp(state));

        var due = Playing(generic: true, turn: Me);
        var raised = TableFold.RingUp(TableFold.Count(due, 7));
        Assert.Equal((true, 0, 7), (raised.Ring.IsUp, raised.OwnSeconds, TableFold.Looked(raised).OwnSeconds));
        // Unlike on the other timer, 0 gives no time-out and counting can resume at 12. The
        // time-out comes when the turn passes to "3", and as AtDesk instead of Discard.
        Assert.Equal(["-", "-", "-", "-", "tick 4", "time-out AtDesk"], Cues(due, up, Seen(7), Seen(0), Seen(12), Seen(4), TurnTo("3")));

        // A turn whose ring never showed a second in the game has nothing to time out.
        var silent = TableFold.Count(due, 0);
        Assert.Equal(["-", "-"], Cues(silent, up, TurnTo("3")));

        // At 0 the ring stays up and keeps its holder, so a later 12 can show again.
        var hidden = Seen(0)(up(due));
        Assert.Equal((true, 0, Me), (hidden.Ring.IsUp, hidden.OwnSeconds, hidden.Ring.Holder));
        Assert.Equal(12, Seen(12)(hidden).OwnSeconds);
    }
}
