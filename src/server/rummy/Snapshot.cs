/*
 * Builds the status reply from the seat's table, its running or finished game and the seat rows.
 * Serve answers a request and keeps the seat's AwaitsResults and MissedResults up to date; Keep
 * stores a finished reply for a client that has not yet fetched it. RummyTable calls Keep while
 * clearing a game away, and the next Serve hands that reply out once.
 */
using System.Text.Json;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>The status reply: the table as one player may see it. It holds no hidden card until the game is over.</summary>
static class Snapshot
{
    /// <summary>A client clears its table only after a results board, so one that missed the results is given them first.</summary>
    public static object Serve(Seat viewer, SeatRows rows)
    {
        var reply = viewer.MissedResults ?? For(viewer, rows);
        // This must run before MissedResults is cleared below. Serving a kept board, a finished
        // game or no game gives false; only a game still in progress gives true, which later makes
        // the table keep its results for this seat.
        viewer.AwaitsResults = viewer is { MissedResults: null, Table.Play.Game.Phase: not Phase.Over };
        viewer.MissedResults = null;
        return reply;
    }

    /// <summary>The snapshot written out now, to be served after the table has moved on.</summary>
    public static object Keep(Seat viewer, SeatRows rows)
    {
        // The reply holds lazy queries over live seats and hands, so it is serialised at once,
        // before the table sets the hands to null.
        using var kept = JsonDocument.Parse(Wire.Json(For(viewer, rows)));
        // The clone outlives the document, which is disposed on return.
        return kept.RootElement.Clone();
    }

    static object For(Seat viewer, SeatRows rows)
    {
        var table = viewer.Table;
        // A viewer who has seen the results gets the table as if no game were on it, even while
        // the board still runs for others.
        var play = viewer.HasSeenResults ? null : table.Play;
        // Without a game the player list is empty, so the code that relies on a non-null game or
        // hand is never reached.
        var (game, players) = (play?.Game, play?.Players ?? []);
        var isOver = game?.Phase == Phase.Over;
        // The id outlasts its game: between games it still names the last one, with "game_status"
        // 0.
        var gameId = table.GameId == 0 ? "" : Wire.Text(table.GameId);
        var seats = rows.All(table);
        var users = players.Select(seat => GameUser(seat, game!)).ToList();
        // Counts everybody dealt in, also those who have left: four players at a boot of 10 make
        // 40, and between games it is 0.
        var amount = Wire.Money(table.Terms.Boot * players.Count);
        return new
        {
            table_users = seats,
            table_detail = Detail(table),
            active_game_id = gameId,
            game_status = game is null ? 0 : isOver ? 2 : 1,
            table_amount = amount,
            points = players.Select(seat => new
            {
                game_id = gameId,
                user_id = Wire.Text(seat.Id),
                points = Wire.Text(isOver ? seat.Hand!.Score : 0),
                total_points = Wire.Text(seat.Total),
                name = seat.Name,
            }),
            game_log = Array.Empty<object>(),
            all_users = seats.Where(row => row["user_id"] != "0"),
            declare = game?.Declarer is not null,
            declare_user_id = Wire.Text(game?.Declarer?.Id ?? 0),
            game_users = users,
            chaal = Wire.Text(game?.Turn?.Id ?? 0),
            game_amount = amount,
            last_card = LastCard(game?.LastDraw, gameId, table.Opened),
            discarded_card = Array.Empty<object>(),
            cut_point = 0,
            round = table.Round,
            drop_card = (game?.Piles.Open ?? []).Select(card => new { card = card.Code }),
            joker = game?.Piles.Wild.Code ?? "",
            message = "Success",
            game_users_cards = users.Where(_ => isOver).Select(user => new { user }),
            winner_user_id = Wire.Text(isOver ? game!.Winner!.Id : 0),
            code = 200,
        };
    }

    /// <summary>
    /// While the game runs, a player still in it shows a score of 0 and no cards, and a folded one
    /// shows the score at once. Groups appear only after the end, and only for a hand that was
    /// shown.
    /// </summary>
    static object GameUser(Seat seat, RummyGame game)
    {
        var (hand, isOver) = (seat.Hand!, game.Phase == Phase.Over);
        return new
        {
            user_id = Wire.Text(seat.Id),
            packed = hand.Folded ? "1" : "0",
            name = seat.Name,
            win = Wire.Money(seat.Win),
            result = !isOver ? "" : hand == game.Winner ? "won" : "lost",
            score = Wire.Text(isOver || hand.Folded ? hand.Score : 0),
            total = Wire.Text(seat.Total),
            profile_pic = seat.Picture,
            cards = HandJson.Write(isOver && hand.HasShown ? hand.Groups : [], game.Judge),
        };
    }

    /// <summary>
    /// A draw from the closed pile names the player but leaves the card empty, so opponents do not
    /// learn it.
    /// </summary>
    static object LastCard(Draw? draw, string gameId, string date) => new
    {
        id = "0",
        game_id = gameId,
        user_id = Wire.Text(draw?.PlayerId ?? 0),
        card = draw is { FromOpenPile: true } ? draw.Card.Code : "",
        packed = "0",
        is_drop_card = draw is { FromOpenPile: true } ? "1" : "0",
        added_date = date,
        updated_date = date,
        isDeleted = draw is null ? "1" : "0",
    };

    static object Detail(RummyTable table) => new
    {
        id = Wire.Text(table.Id),
        boot_value = Wire.Money(table.Terms.Boot),
        no_of_players = Wire.Text(table.Terms.Seats),
        maximum_blind = "0",
        chaal_limit = "0",
        pot_limit = "0",
        private_value = table.Terms.IsPrivate ? "1" : "0",
        code = table.Terms.IsPrivate ? Wire.Text(table.Id) : "",
        added_date = table.Opened,
        updated_date = table.Opened,
        isDeleted = "0",
    };
}
