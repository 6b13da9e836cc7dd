/*
 * Builds the status reply for one seat from its table, the table's game, which may be over, and
 * the seat rows. For finds the viewer's own hand in the game, and that decides which cards are
 * shown. While there is no game, the game's fields fall back to zero or empty values. The log,
 * player and board rows are lazy queries, so they read the game only when the reply is enumerated,
 * while plain fields are read at once.
 */
namespace Ulvanta.Server.Tables.Poker;

/// <summary>The status reply: the table as one player may see it. Others' cards stay hidden until the showdown.</summary>
static class PokerSnapshot
{
    public static object For(TableSeat viewer, Ledger ledger)
    {
        var table = (PokerTable)viewer.Table;
        var game = table.Game;
        // The id hangs on InPlay alone: when it is 0, last_games is empty, but log and players
        // still come from the game if there is one.
        var gameId = table.InPlay ? table.GameId : 0;
        // Null without a game, or when the viewer was not dealt in; then cards is empty and
        // table_amount is 0.
        var own = game?.Players.FirstOrDefault(player => player.Seat == viewer);
        // Positions count from 1, and one where nobody sits still gets a row. table_users sends
        // them all, all_users just the taken ones.
        var seats = Enumerable.Range(1, table.Terms.Seats)
            .Select(position => PokerRows.Row(table, position, table.Seats.FirstOrDefault(seat => seat.Position == position), ledger, asText: false))
            .ToList();
        // Terms are compared by value to find the room. FindIndex gives -1 for terms that match
        // none, so master_table_id is then 0.
        var detail = table.Terms;
        // table_amount is what the viewer would pay to call, cut to whole coins, whereas check is
        // about the player whose turn it is. In middle_card the first three cards belong to round
        // 1, the fourth to 2 and the fifth to 3. When hands tie, winner_user_id names only the
        // first of the winners.
        return new
        {
            table_users = seats,
            table_detail = new
            {
                id = Wire.Text(table.Id),
                master_table_id = Wire.Text(PokerRooms.All.ToList().FindIndex(room => room.Terms == detail with { IsPrivate = false }) + 1),
                boot_value = Wire.Money(detail.Stake * 2),
                maximum_blind = "0",
                chaal_limit = "0",
                pot_limit = "0",
                private_table = "0",
                added_date = table.Opened,
                updated_date = table.Opened,
                isDeleted = "0",
            },
            active_game_id = gameId,
            game_status = game is null ? 0 : game.IsOver ? 2 : 1,
            table_amount = (int)(own is null || game is null ? 0 : game.ToCall(own)),
            last_games = gameId == 0 ? [] : new[] { new { game_id = Wire.Text(gameId) } },
            game_log = (game?.Log ?? []).Select(move => new
            {
                id = Wire.Text(move.Id),
                game_id = Wire.Text(gameId),
                user_id = Wire.Text(move.PlayerId),
                action = move.Name,
                chaal_type = Wire.Text(move.Type),
                round = Wire.Text(move.Round),
                seen = "1",
                amount = Wire.Money(move.Amount),
                left_amount = Wire.Money(move.Left),
                points = "0",
                timeout = move.TimedOut ? "1" : "0",
                added_date = table.Opened,
                name = game!.Of(move.PlayerId).Seat.Name,
                role = Wire.Text(table.RoleOf(game.Of(move.PlayerId).Seat)),
            }),
            all_users = seats.Where(row => (string)row["id"] != "0"),
            game_users = (game?.Players ?? []).Select(player =>
            {
                // A game won by folds shows nobody else's cards, and a folded hand stays hidden
                // from the others even after a showdown.
                var shown = player == own || (game!.WentToShowdown && !player.Folded);
                return new
                {
                    id = Wire.Text(player.Seat.Position),
                    game_id = Wire.Text(gameId),
                    user_id = Wire.Text(player.Id),
                    role = Wire.Text(table.RoleOf(player.Seat)),
                    card1 = shown ? player.Hole[0].Code : "",
                    card2 = shown ? player.Hole[1].Code : "",
                    packed = player.Folded ? "1" : "0",
                    all_in = player.AllIn ? "1" : "0",
                    total_amount = Wire.Money(player.Total),
                    seen = "1",
                    rule = "",
                    value = "",
                    added_date = table.Opened,
                    updated_date = table.Opened,
                    name = player.Seat.Name,
                };
            }),
            chaal = Wire.Text(game?.Turn?.Id ?? 0),
            middle_card = (game?.Board ?? []).Select((card, index) => new
            {
                card = card.Code,
                round = Wire.Text(index < 3 ? 1 : index - 1),
                pot_amount = Wire.Money(game!.Pot),
                added_date = table.Opened,
            }),
            game_amount = Wire.Money(game?.Pot ?? 0),
            cards = own is null ? [] : new[] { new { card1 = own.Hole[0].Code, card2 = own.Hole[1].Code } },
            rabbit_cards = Array.Empty<object>(),
            check = game is { Turn: { } turn } && game.ToCall(turn) == 0 ? 1 : 0,
            round = Wire.Text(game?.Round ?? 0),
            game_gifts = Array.Empty<object>(),
            message = "Success",
            winner_user_id = game is { Winner: { } winner, IsOver: true } ? Wire.Text(winner.Id) : "",
            code = 200,
        };
    }
}
