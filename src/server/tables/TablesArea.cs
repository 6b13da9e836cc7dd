/*
 * Wires the two card games into the backend: each gets one hall, which its socket events and its
 * REST calls share, so both work on the same tables and seats. The hall is built first because its
 * events and calls are made around it.
 */
using Ulvanta.Server.Tables.Poker;
using Ulvanta.Server.Tables.TeenPatti;

namespace Ulvanta.Server.Tables;

/// <summary>Teen patti and poker: seated card tables with bots.</summary>
static class TablesArea
{
    public static (TableHall TeenPatti, TableHall Poker) Register(Backend backend)
    {
        // No table is open yet: the hall calls this factory whenever Sit has to open one.
        var teenPatti = new TableHall(backend, Game.TeenPatti, (hall, id, terms) => new TeenPattiTable(hall, id, terms));
        new TeenPattiEvents(teenPatti).Listen(backend.Sockets.Open("/teenpatti"));
        var calls = new TeenPattiCalls(teenPatti);
        backend.Routes.ForPlayer("/api/game/get_table_master", calls.List);
        backend.Routes.ForPlayer("/api/game/get_private_table", calls.CreatePrivate);
        backend.Routes.ForPlayer("/api/game/join_table", calls.JoinPrivate);
        backend.Routes.ForPlayer("/api/game/get_customise_table", calls.CreateCustom);
        backend.Routes.ForPlayer("/api/game/status", calls.Status);

        var poker = new TableHall(backend, Game.Poker, (hall, id, terms) => new PokerTable(hall, id, terms));
        new PokerEvents(poker).Listen(backend.Sockets.Open("/poker"));
        var rooms = new PokerCalls(poker);
        backend.Routes.ForPlayer("/api/poker/get_table_master", rooms.List);
        backend.Routes.ForPlayer("/api/poker/status", rooms.Status);
        return (teenPatti, poker);
    }
}
