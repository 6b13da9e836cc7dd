using Ulvanta.Rummy.Deal;
using Ulvanta.Rummy.Table;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Tournament;

/// <summary>What the tournament table shows beyond the deal table: the wait for the round to begin.</summary>
static class TournamentTableExtras
{
    public static void Furnish(TableView view, RummyConnection connection)
    {
        DealTableExtras.Furnish(view, connection);
        ((TRummy_connection)connection).RoundCountdown += seconds =>
        {
            if (seconds > 0) view.Start.ShowCount(TRummy_connection.StartText(seconds), alone: false);
        };

        // The header tells the deal and the round, which say more here than the table's name, and there is no boot.
        connection.SnapshotArrived += game =>
        {
            view.ShowFacts(game.active_game_id, TRummy_connection.Header(game.table_detail, game.total_round), "");
            return Task.CompletedTask;
        };
    }
}
