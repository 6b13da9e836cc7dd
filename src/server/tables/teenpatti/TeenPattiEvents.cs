/*
 * Binds the socket events of teen patti to moves on the table's running game. A move event passes
 * through the base's Move, which supplies the table and seat, then HandOf finds the hand and the
 * game checks the rules. The other overrides supply the chosen terms, the seat rows and the reply
 * to a start.
 */
namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>The "/teenpatti" namespace.</summary>
sealed class TeenPattiEvents(TableHall hall) : HallEvents(hall)
{
    protected override string Joining => "get-table";

    /// <summary>
    /// Without a running game HandOf refuses while the arguments are still being evaluated, so no
    /// move receives a null game. See and Pack work out of turn; Chaal, AskSideShow and Show
    /// require the turn.
    /// </summary>
    protected override void ListenToMoves(SocketNamespace events)
    {
        OnMove("chaal", (game, hand, request) => game.Chaal(hand, isDouble: request.Optional("plus") == "1"));
        OnMove("see-card", (game, hand, _) => game.See(hand));
        OnMove("pack-game", (game, hand, _) => game.Pack(hand));
        OnMove("slide-show", (game, hand, request) => game.AskSideShow(hand, request.Integer("prev_user_id")));
        // The cap comes before the cast because 4294967297 cut down to an int would become 1, the
        // id of a game's first side show. Any type other than "1" declines.
        OnMove("do-slide-show", (game, hand, request) =>
            game.AnswerSideShow(hand, (int)Math.Min(request.Integer("slide_id"), int.MaxValue), accept: request.Text("type") == "1"));
        OnMove("show-game", (game, hand, _) => game.Show(hand));

        // What the client says of itself, such as whether it is a bot, makes no difference.
        void OnMove(string name, Action<TeenPattiGame, Hand, Request> move) => events.On(name, (session, request) =>
            Move<TeenPattiTable>(session, request, name, (table, seat) => move(table.Game!, table.HandOf(seat), request)));
    }

    protected override TableTerms Chosen(Request request) => TeenPattiTerms.Chosen(request);

    protected override object Rows(TableSeat seat) => TeenPattiRows.Taken(seat, Hall.Backend.Ledger);

    protected override object StartReply(CardTable table, bool running, int code)
    {
        var table_amount = Wire.Money(table.Terms.Stake);
        return running
            ? new { message = "The game has started", game_id = table.GameId, table_amount, code }
            : new { message = "Waiting for players", game_id = 0L, table_amount, code };
    }
}
