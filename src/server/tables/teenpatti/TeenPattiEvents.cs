namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>The "/teenpatti" namespace. A move's reply always goes out before the pushes that it causes.</summary>
sealed class TeenPattiEvents(TableHall hall)
{
    const int Started = 409;

    public void Listen(SocketNamespace events)
    {
        events.On("get-table", GetTable);
        events.On("start-game", StartGame);
        events.On("leave-table", Leave);
        events.Disconnected += Disconnected;

        OnMove("chaal", (game, hand, request) => game.Chaal(hand, isDouble: request.Optional("plus") == "1"));
        OnMove("see-card", (game, hand, _) => game.See(hand));
        OnMove("pack-game", (game, hand, _) => game.Pack(hand));
        OnMove("slide-show", (game, hand, request) => game.AskSideShow(hand, request.Integer("prev_user_id")));
        OnMove("do-slide-show", (game, hand, request) =>
            game.AnswerSideShow(hand, (int)Math.Min(request.Integer("slide_id"), int.MaxValue), accept: request.Text("type") == "1"));
        OnMove("show-game", (game, hand, _) => game.Show(hand));

        // What the client says of itself, such as whether it is a bot, makes no difference.
        void OnMove(string name, Action<TeenPattiGame, Hand, Request> move) => events.On(name, (session, request) =>
        {
            var table = (TeenPattiTable)hall.Seated(request.Player).Table;
            move(table.Game!, table.HandOf(hall.Seated(request.Player)), request);
            session.Send(name, Wire.Accepted());
            table.Moved();
        });
    }

    /// <summary>Clients send this on every connect, so a seated player gets the same seat whatever boot it names.</summary>
    void GetTable(SocketSession session, Request request)
    {
        var seat = hall.SeatOf(request.Player) ?? hall.Sit(request.Player, TeenPattiTerms.Chosen(request));
        seat.Session = session;
        session.Send("get-table", new { message = "Success", table_data = TeenPattiRows.Taken(seat, hall.Backend.Ledger), code = 200 });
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
        var table_amount = Wire.Money(table.Terms.Stake);
        session.Send("start-game", running
            ? new { message = "The game has started", game_id = table.GameId, table_amount, code = Started }
            : new { message = "Waiting for players", game_id = 0L, table_amount, code = 200 });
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
