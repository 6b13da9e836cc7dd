namespace Ulvanta.Server.Tables.Poker;

/// <summary>The "/poker" namespace.</summary>
sealed class PokerEvents(TableHall hall) : HallEvents(hall)
{
    protected override string Joining => "table-users";

    protected override void ListenToMoves(SocketNamespace events)
    {
        events.On("chaal", Chaal);
        events.On("pack-game", (session, request) => Move(session, request, "pack-game", (game, player) => game.Fold(player)));
    }

    protected override TableTerms Chosen(Request request) => PokerRooms.Chosen(request);

    protected override object Rows(TableSeat seat) => PokerRows.Taken(seat, Hall.Backend.Ledger);

    protected override object StartReply(CardTable table, bool running, int code) => running
        ? new { message = "The game has started", game_id = table.GameId, code }
        : new { message = "Waiting for players", game_id = 0L, code };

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

    void Move(SocketSession session, Request request, string name, Action<PokerGame, Contender> move) =>
        Move<PokerTable>(session, request, name, (table, seat) => move(table.Game!, table.HandOf(seat)));
}
