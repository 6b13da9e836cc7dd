/*
 * Builds the single RummyRoom and connects sockets and player routes to it. Points and pool differ
 * only in the game kind given to their TableEvents, so both find their tables in the same room.
 * The deal and tournament areas extend that room before the caller receives it.
 */
namespace Ulvanta.Server.Rummy;

static class RummyArea
{
    public static RummyRoom Register(Backend backend)
    {
        var room = new RummyRoom(backend);
        new TableEvents(room, Game.PointRummy).Listen(backend.Sockets.Open("/rummy"));
        new TableEvents(room, Game.PoolRummy).Listen(backend.Sockets.Open("/rummy_pool"));

        var calls = new TableCalls(room);
        backend.Routes.ForPlayer("/api/rummy/get_table_master", calls.PointsList);
        backend.Routes.ForPlayer("/api/RummyPool/get_table_master", calls.PoolList);
        backend.Routes.ForPlayer("/api/rummy/get_private_table", calls.CreatePrivate);
        backend.Routes.ForPlayer("/api/rummy/join_table", calls.JoinPrivate);
        backend.Routes.ForPlayer("/api/rummy/status", calls.Status);

        var history = new RummyHistory(backend.Ledger);
        backend.Routes.ForPlayer("/api/User/rummy_gamelog_history", history.Points);
        backend.Routes.ForPlayer("/api/User/wallet_history_rummy_pool", history.Pool);
        backend.Routes.ForPlayer("/api/User/wallet_history_rummy_deal", history.Deal);

        Deals.DealArea.Register(backend, room);
        // The room's Tournaments is null until this assignment, so nothing registered earlier may
        // read it during start-up.
        room.Tournaments = Tournaments.TournamentArea.Register(backend, room);
        return room;
    }
}
