using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Tests.Rummy;

public sealed class TableFoldTests
{
    const string Me = "7";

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
        Assert.True(dealt.Deals(waiting) && dealt.ShowsGame && dealt.AwaitsDeal && dealt.HandIsStale);
        Assert.Equal(("g1", "3"), (dealt.Game, dealt.Turn));

        // The screen's own steps, then the next turn: a draw by the other player, and no second deal.
        var played = TableFold.TurnStarted(TableFold.Fetched(dealt));
        var drawn = Fold(played, Snapshot(1, "g1", chaal: Me, drawer: "3", seated: ["3", Me]));
        Assert.False(drawn.Deals(played) || drawn.AwaitsDeal || drawn.HandIsStale);
        Assert.Equal(("3", Me, 1), (drawn.Drawer, drawn.Turn, drawn.SeatOf("3")));

        var ended = Fold(drawn, Snapshot(2, "g1", seated: ["3", Me]));
        Assert.True(ended.Ends(drawn) && ended.Phase == TablePhase.Results && !ended.ShowsGame);

        // While the board is up only the seats follow the snapshots, whatever the game does.
        var during = Fold(ended, Snapshot(1, "g2", chaal: "3", seated: [Me]));
        Assert.Equal((TablePhase.Results, "g1", 1), (during.Phase, during.Game, during.Taken));

        var cleared = TableFold.Cleared(during);
        Assert.Equal((TablePhase.Waiting, "", "3"), (cleared.Phase, cleared.Turn, cleared.Drawer));
        var again = Fold(cleared, Snapshot(2, "g1", seated: ["3", Me]));
        Assert.False(again.Ends(cleared));
    }

    [Fact]
    public void A_game_that_ended_out_of_sight_is_cleared_by_the_next()
    {
        var first = TableFold.TurnStarted(TableFold.Fetched(Fold(TableState.Opening, Snapshot(1, "g1", chaal: Me, drawer: "3", seated: ["3", Me]))));
        var next = Fold(first, Snapshot(1, "g2", chaal: "3", drawer: "3", seated: ["3", Me]));
        Assert.True(next.Clears(first) && next.Deals(first) && next.AwaitsDeal && next.HandIsStale);
        Assert.Equal("3", next.Drawer);

        var gone = Fold(TableFold.Reconnected(first), Snapshot(0, "", seated: ["3", Me]));
        Assert.True(gone.Clears(first) && gone.HandIsStale);
        Assert.Equal(TablePhase.Waiting, gone.Phase);
    }

    [Theory]
    [InlineData(1, "3")]
    [InlineData(2, "")]
    public void One_player_alone_is_no_game_to_show(int status, string turn)
    {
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
        Assert.Equal(0, unseated.Taken);

        var counted = TableFold.Count(seated, 12);
        Assert.Equal(seated with { SecondsLeft = 12 }, counted);
    }
}
