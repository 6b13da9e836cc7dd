using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>The socket namespace of one kind of table. An event's reply always goes out before the pushes that it causes.</summary>
/// <param name="seatFor">For kinds whose seats are handed out elsewhere: the seat that "get-table" returns, refusing if there is none.</param>
sealed class TableEvents(RummyRoom room, Game kind, Func<Request, Seat>? seatFor = null)
{
    delegate object Move(RummyGame game, Contestant player, Request request);

    public void Listen(SocketNamespace events)
    {
        events.On("get-table", GetTable);
        events.On("start-game", StartGame);
        events.On("my-card", MyCards);
        events.On("leave-table", Leave);
        events.Disconnected += Disconnected;

        OnMove("get-card", (game, player, _) =>
            new { message = "Success", code = 200, card = new[] { new { cards = game.Draw(player, fromOpenPile: false).Code } } });
        OnMove("get-drop-card", (game, player, _) =>
            new { message = "Success", code = 200, card = new[] { new { id = "0", card = game.Draw(player, fromOpenPile: true).Code } } });
        OnMove("drop-card", Accepting((game, player, request) =>
            game.Discard(player, HandJson.Card(request.Text("card")), HandJson.Read(request))));
        OnMove("pack-game", Accepting((game, player, _) => game.Fold(player)));
        OnMove("declare-back", Accepting((game, player, request) => game.Show(player, HandJson.Read(request))));

        // What the client thinks of its own hand makes no difference.
        OnMove("declare", Declare);
        OnMove("wrong-delclare", Declare);

        void OnMove(string name, Move move) => events.On(name, (session, request) =>
        {
            var (play, hand) = HandOf(request);
            session.Send(name, move(play.Game, hand, request));
            play.Moved();
        });
    }

    static Move Accepting(Action<RummyGame, Contestant, Request> move) => (game, player, request) =>
    {
        move(game, player, request);
        return Wire.Accepted();
    };

    static object Declare(RummyGame game, Contestant player, Request request) =>
        Wire.Accepted(game.Declare(player, HandJson.Read(request)) ? "Success" : "Wrong declaration");

    /// <summary>Clients send this on every connect, so a seated player gets the same seat whatever the event asks for.</summary>
    void GetTable(SocketSession session, Request request)
    {
        if ((seatFor is null ? room.SeatOf(request.Player, kind) : seatFor(request)) is not { } seat)
        {
            room.RefuseIfSentAway(request.Player, kind, request.Number("boot_value"));
            seat = room.Sit(request.Player, Terms.Chosen(kind, request));
        }

        seat.Session = session;
        session.Send("get-table", new { message = "Success", table_data = room.Rows.Taken(seat), code = 200 });
        seat.Table.Changed();
    }

    /// <summary>Games start by the table's countdown; this only says that the client is ready to hear of the next one.</summary>
    void StartGame(SocketSession session, Request request)
    {
        var seat = SeatOf(request);
        var table = seat.Table;
        seat.HasSeenResults = table.Play?.Game.Phase == Phase.Over;
        table.NextGameWanted();
        var table_amount = Wire.Money(table.Terms.Boot);
        session.Send("start-game", new { message = "Success", game_id = table.GameId, table_amount, code = 200 });
        session.Send("trigger", "call_status");
    }

    void MyCards(SocketSession session, Request request)
    {
        var cards = HandOf(request).Hand.Cards
            .Select((card, index) => new { id = Wire.Text(index + 1), card = card.Code, card_group = "0" });
        session.Send("my-card", new { cards, message = "Success", code = 200 });
    }

    /// <summary>Always accepted: clients also send it after they have lost their seat, and wait for the reply to go home.</summary>
    void Leave(SocketSession session, Request request)
    {
        var seat = room.SeatOf(request.Player, kind);
        if (seat is { Table: { Format.KeepsSeatsBeforeDeal: true, GameId: 0 } waiting })
        {
            if (seat.Session == session)
                seat.Session = null;
            waiting.Changed();
        }
        else
        {
            seat?.Table.Unseat(seat);
        }
        room.BackInLobby(request.Player);
        session.Send("leave-table", new { message = "Success", table_data = Array.Empty<object>(), code = 200 });
    }

    void Disconnected(SocketSession session)
    {
        foreach (var seat in room.Seats.Where(seat => seat.Session == session).ToList())
        {
            seat.Session = null;
            seat.Table.Changed();
        }
    }

    Seat SeatOf(Request request) => room.SeatOf(request.Player, kind) ?? throw room.NoSeat(request.Player);

    (Croupier Play, Contestant Hand) HandOf(Request request) =>
        SeatOf(request) is { Table.Play: { } play, Hand: { } hand } ? (play, hand) : throw new Refusal("Please wait for the next game");
}
