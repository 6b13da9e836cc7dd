/*
 * Builds the status reply for one viewer from the table, its game and the ledger. For first works
 * out the viewer's own hand and which side show to report, then fills a single object from them.
 * GameUser writes a hand's card codes only when its caller passes visible, so the decision to
 * reveal cards rests with For. A table without a game is valid too: its Game is null, and the
 * fields fall back to zeros, blanks and empty lists.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>The status reply: the table as one player may see it. Others' cards stay hidden until they are shown.</summary>
static class TeenPattiSnapshot
{
    public static object For(TableSeat viewer, Ledger ledger)
    {
        var table = (TeenPattiTable)viewer.Table;
        var game = table.Game;
        var gameId = table.InPlay ? Wire.Text(table.GameId) : "";
        // Null without a game, and for a viewer who has a seat but was not dealt in; such a viewer
        // gets no cards and the undoubled stake.
        var own = game?.Players.FirstOrDefault(hand => hand.Seat == viewer);
        var seats = TeenPattiRows.All(table, ledger);
        var stake = game?.Stake ?? table.Terms.Stake;
        // A side show is reported while it awaits its answer and, once accepted, until another is
        // asked. A declined one is dropped, and so is one that ended unanswered because a party
        // packed: its Accepted is still null and Asked no longer holds it.
        var side = game?.LastSideShow is { } last && (last.Accepted is true || game.Asked == last) ? last : null;
        // If A asks B and B accepts, A and B each receive both hands, while C sees only that the
        // side show took place.
        var sideParty = side is not null && own is not null && (side.From == own || side.To == own) && side.Accepted is true;
        // The log and the player lists are lazy queries, so they are read when the reply is
        // enumerated. game_status is 0 without a game, 1 during one and 2 once it has a winner. At
        // a stake of 10, table_amount is 20 for a viewer who has seen their cards.
        return new
        {
            table_users = seats,
            table_detail = TeenPattiRows.Detail(table),
            active_game_id = gameId,
            game_status = game is null ? 0 : game.IsOver ? 2 : 1,
            table_amount = Wire.Money(own is { Seen: true } ? stake * 2 : stake),
            game_log = (game?.Log ?? []).Select(move => new
            {
                id = Wire.Text(move.Id),
                game_id = gameId,
                user_id = Wire.Text(move.PlayerId),
                action = move.Action,
                plus = move.Double ? "1" : "0",
                seen = move.Seen ? "1" : "0",
                amount = Wire.Money(move.Amount),
                points = "0",
                timeout = move.TimedOut ? "1" : "0",
                added_date = table.Opened,
            }),
            all_users = seats.Where(row => row["user_id"] != "0"),
            game_users = (game?.Players ?? []).Select(hand => GameUser(hand, gameId, table, ledger, Visible(hand))),
            chaal = Wire.Text(game?.Turn?.Id ?? 0),
            game_amount = Wire.Money(game?.Pot ?? 0),
            cards = own is { Seen: true } || (own is not null && game!.Shown.Contains(own)) ? [Cards(own.Cards)] : Array.Empty<object>(),
            slide_show = side is null ? [] : new[]
            {
                new
                {
                    id = Wire.Text(side.Id),
                    user_id = Wire.Text(side.From.Id),
                    prev_id = Wire.Text(side.To.Id),
                    game_id = gameId,
                    status = side.Accepted is true ? "1" : "0",
                    added_date = table.Opened,
                    updated_date = table.Opened,
                    name = side.From.Seat.Name,
                },
            },
            slide_show_from_cards = sideParty ? [GameUser(side!.From, gameId, table, ledger, visible: true)] : Array.Empty<object>(),
            slide_show_to_cards = sideParty ? [GameUser(side!.To, gameId, table, ledger, visible: true)] : Array.Empty<object>(),
            game_gifts = Array.Empty<string>(),
            message = "Success",
            winner_user_id = game is { Winner: { } winner } ? Wire.Text(winner.Id) : "",
            code = 200,
        };

        // Runs only for hands from game.Players, so game is not null here. Another player's hand
        // opens only through Shown, which a show or the pot limit fills and a win by packing
        // leaves empty. Even the viewer's own hand stays blank until it is seen or shown.
        bool Visible(Hand hand) => game!.Shown.Contains(hand) || (hand == own && own.Seen);
    }

    /// <summary>
    /// Here id is the seat position and user_id the player. The side show lists pass visible as
    /// true and so bypass Visible.
    /// </summary>
    static object GameUser(Hand hand, string gameId, CardTable table, Ledger ledger, bool visible) => new
    {
        id = Wire.Text(hand.Seat.Position),
        game_id = gameId,
        user_id = Wire.Text(hand.Id),
        card1 = visible ? hand.Cards[0].Code : "",
        card2 = visible ? hand.Cards[1].Code : "",
        card3 = visible ? hand.Cards[2].Code : "",
        packed = hand.Packed ? "1" : "0",
        seen = hand.Seen ? "1" : "0",
        added_date = table.Opened,
        updated_date = table.Opened,
        name = hand.Seat.Name,
        mobile = "",
        profile_pic = hand.Seat.Picture,
        wallet = SeatListing.Wallet(hand.Seat, ledger),
    };

    static object Cards(IReadOnlyList<Card> cards) => new { card1 = cards[0].Code, card2 = cards[1].Code, card3 = cards[2].Code };
}
