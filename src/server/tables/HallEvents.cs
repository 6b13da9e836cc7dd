namespace Ulvanta.Server.Tables;

/// <summary>
/// What the teen patti and poker namespaces answer alike: taking a seat, starting, leaving and a lost connection. Each adds
/// its moves. A move's reply always goes out before the pushes that it causes.
/// </summary>
abstract class HallEvents(TableHall hall)
{
    const int Started = 409;

    protected TableHall Hall => hall;

    /// <summary>The event that clients send on every connect to take their seat.</summary>
    protected abstract string Joining { get; }

    public void Listen(SocketNamespace events)
    {
        events.On(Joining, Join);
        events.On("start-game", StartGame);
        events.On("leave-table", Leave);
        events.Disconnected += Disconnected;
        ListenToMoves(events);
    }

    protected abstract void ListenToMoves(SocketNamespace events);

    /// <summary>The table that a join names; a seated player keeps the seat whatever it names.</summary>
    protected abstract TableTerms Chosen(Request request);

    /// <summary>The seats as the player who joins sees them.</summary>
    protected abstract object Rows(TableSeat seat);

    /// <summary>The start reply, with the running game's id or 0 while the table waits.</summary>
    protected abstract object StartReply(CardTable table, bool running, int code);

    /// <summary>Answers the move with "accepted", then lets the table tell everyone.</summary>
    protected void Move<TTable>(SocketSession session, Request request, string name, Action<TTable, TableSeat> move)
        where TTable : CardTable
    {
        var seat = hall.Seated(request.Player);
        move((TTable)seat.Table, seat);
        session.Send(name, Wire.Accepted());
        seat.Table.Moved();
    }

    void Join(SocketSession session, Request request)
    {
        var seat = hall.SeatOf(request.Player) ?? hall.Sit(request.Player, Chosen(request));
        seat.Session = session;
        session.Send(Joining, new { message = "Success", table_data = Rows(seat), code = 200 });
        seat.Table.Changed();
    }

    /// <summary>Asking again is harmless: a running game is answered with its id, and a waiting table keeps waiting.</summary>
    void StartGame(SocketSession session, Request request)
    {
        var seat = hall.Seated(request.Player);
        var table = seat.Table;
        if (!table.IsRunning && hall.Backend.Ledger.BalanceOf(seat.Id).Total < table.Terms.Entry)
            throw new Refusal("Insufficient Coins");

        var running = table.AskToStart();
        session.Send("start-game", StartReply(table, running, running ? Started : 200));
    }

    /// <summary>Always accepted: clients also send it after they have lost their seat, and wait for the reply to go home.</summary>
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
