namespace Ulvanta.Server.Tables.Poker;

/// <summary>The "/poker" namespace. A move's reply always goes out before the pushes that it causes.</summary>
sealed class PokerEvents(TableHall hall)
{
    const int Started = 409;

    public void Listen(SocketNamespace events)
    {
        events.On("table-users", Join);
        events.On("start-game", StartGame);
        events.On("chaal", Chaal);
        events.On("pack-game", (session, request) => Move(session, request, "pack-game", (game, player) => game.Fold(player)));
        events.On("leave-table", Leave);
        events.Disconnected += Disconnected;
    }

    /// <summary>Clients send this on every connect, so a seated player gets the same seat whatever room it names.</summary>
    void Join(SocketSession session, Request request)
    {
        var seat = hall.SeatOf(request.Player) ?? hall.Sit(request.Player, PokerRooms.Chosen(request));
        seat.Session = session;
        session.Send("table-users", new { message = "Success", table_data = PokerRows.Taken(seat, hall.Backend.Ledger), code = 200 });
        seat.Table.Changed();
    }

    void StartGame(SocketSession session, Request request)
    {
        var seat = hall.Seated(request.Player);
        var table = seat.Table;
        if (!table.IsRunning && hall.Backend.Ledger.BalanceOf(seat.Id).Total < table.Terms.Entry)
            throw new Refusal("Insufficient Coins");

        var running = table.AskToStart();
        session.Send("start-game", running
            ? new { message = "The game has started", game_id = table.GameId, code = Started }
            : new { message = "Waiting for players", game_id = 0L, code = 200 });
    }

    /// <summary>The server works out what a call costs and holds a raise between the least and everything; the client's
    /// own opinion of its hand, in "rule" and "value", makes no difference.</summary>
    void Chaal(SocketSession session, Request request) => Move(session, request, "chaal", (game, player) =>
    {
        switch (request.Text("chaal_type"))
        {
            case "1":
                game.Check(player);
                break;
            case "2":
                game.Call(player);
                break;
            case "3":
                game.Raise(player, request.Number("amount"));
                break;
            default:
                throw new Refusal("Invalid chaal_type");
        }
    });

    void Move(SocketSession session, Request request, string name, Action<PokerGame, Contender> move)
    {
        var table = (PokerTable)hall.Seated(request.Player).Table;
        move(table.Game!, table.HandOf(hall.Seated(request.Player)));
        session.Send(name, Wire.Accepted());
        table.Moved();
    }

    void Leave(SocketSession session, Request request)
    {
        var seat = hall.SeatOf(request.Player);
        hall.BackInLobby(request.Player);
        session.Send("leave-table", new { message = "Success", table_data = Array.Empty<object>(), code = 200 });
        seat?.Table.Unseat(seat);
    }

    void Disconnected(SocketSession session)
    {
        foreach (var seat in hall.Seats.Where(seat => seat.Session == session).ToList())
        {
            seat.Session = null;
            seat.Table.Changed();
        }
    }
}
