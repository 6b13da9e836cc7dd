/*
 * Answers the REST calls that list points and pool tables, open or join a private points table,
 * and report a table's status. The class keeps no state of its own: seats and tables live in the
 * shared room. Both lists run through Listing, which returns the player's held seat instead of
 * rows when there is one.
 */
using Ulvanta.Server.Rummy.Formats;

namespace Ulvanta.Server.Rummy;

/// <summary>The REST side of the tables: lists, private tables and the status.</summary>
sealed class TableCalls(RummyRoom room)
{
    const int AlreadySeated = 205;
    const int CannotJoin = 404;

    public object PointsList(Request request, Player player) =>
        Listing(request, player, Game.PointRummy, (terms, now) => new
        {
            id = Wire.Text(terms.Id),
            point_value = Wire.Money(terms.PointValue),
            boot_value = Wire.Money(terms.Boot),
            added_date = now,
            updated_date = now,
            isDeleted = "0",
            online_members = Members(terms),
            no_of_players = Wire.Text(terms.Seats),
        });

    /// <summary>
    /// The winning amount assumes a full table: a boot of 100 at six seats makes 600, less 5%
    /// commission, so 570.
    /// </summary>
    public object PoolList(Request request, Player player) =>
        Listing(request, player, Game.PoolRummy, (terms, now) => new
        {
            id = Wire.Text(terms.Id),
            boot_value = Wire.Money(terms.Boot),
            pool_point = Wire.Text(terms.PoolPoints),
            maximum_blind = "0",
            chaal_limit = "0",
            pot_limit = "0",
            winning_amount = Wire.Money(terms.Boot * terms.Seats - Format.CommissionOn(terms.Boot * terms.Seats)),
            name = "",
            founder_id = "0",
            max_player = Wire.Text(terms.Seats),
            invitation_code = "",
            password = "",
            viewer_status = "0",
            added_date = now,
            updated_date = now,
            isDeleted = "0",
            online_members = Members(terms),
            no_of_players = Wire.Text(terms.Seats),
        });

    public object CreatePrivate(Request request, Player player)
    {
        // Only a points seat blocks this, since private tables are points tables. It must come
        // before Sit, so that a refusal leaves no new seat.
        if (room.SeatOf(player, Game.PointRummy) is not null)
            throw new Refusal("You are already at a table", AlreadySeated);

        var seat = room.Sit(player, new Terms(Game.PointRummy, Id: 0, request.Amount("boot_value"), IsPrivate: true));
        var table = seat.Table;
        table.Changed();
        var table_data = room.Rows.WithTerms(seat);
        // The code to share is the table's id as text, which is what JoinPrivate compares against.
        return new { message = "Success", table_id = table.Id, table_data, table_code = Wire.Text(table.Id), code = 200 };
    }

    /// <summary>On a 406 the client opens the table, so that code is kept for a player who has a seat to go back to.</summary>
    public object JoinPrivate(Request request, Player player)
    {
        // Compared as text, so a code that is no number simply matches no table instead of failing
        // to parse.
        var code = request.Optional("table_id", longest: int.MaxValue).Trim();
        var table = room.Tables.FirstOrDefault(open => open.Terms.IsPrivate && Wire.Text(open.Id) == code);
        var seat = room.SeatOf(player, Game.PointRummy);
        // Tested before the unknown code: a seated player who sends a wrong code has a null table
        // here, and gets this refusal rather than CannotJoin.
        if (seat is not null && seat.Table != table)
            throw new Refusal("You are already at a table");
        if (table is null)
            throw new Refusal("No table has this code", CannotJoin);
        // A player who already sits here passes even when the table is full, and the join below
        // then reuses that seat.
        if (seat is null && !table.HasRoom)
            throw new Refusal("This table is full", CannotJoin);

        seat ??= room.Sit(player, table.Terms, table);
        table.Changed();
        return new { message = "Success", table_data = room.Rows.WithTerms(seat), code = 200 };
    }

    /// <summary>Points and pool tables share this path; the table's id tells them apart.</summary>
    public object Status(Request request, Player player)
    {
        // Without a table_id, the player's first seat of whatever kind is served.
        var seat = room.Seats.FirstOrDefault(seat =>
            seat.Id == player.Id && (!request.Has("table_id") || seat.Table.Id == request.Integer("table_id")));
        return Snapshot.Serve(seat ?? throw room.NoSeat(player), room.Rows);
    }

    object Listing(Request request, Player player, Game kind, Func<Terms, string, object> row)
    {
        room.BackInLobby(player);
        if (room.SeatOf(player, kind) is { } seat)
            return Seated(seat);

        // Offered runs at once, so a bad no_of_players is refused here, but a seated player never
        // reaches that check. The rows are built lazily, when the reply is enumerated.
        var table_data = Terms.Offered(kind, request).Select(terms => row(terms, room.Backend.Clock.Stamp));
        return new { message = "Success", table_data, code = 200 };
    }

    object Seated(Seat seat) => new
    {
        message = "You are already at a table",
        table_data = room.Rows.WithTerms(seat),
        no_of_players = Wire.Text(seat.Table.Terms.Seats),
        code = AlreadySeated,
    };

    /// <summary>
    /// Terms compare by value, including the seats asked for, so tables for two and for six count
    /// apart, and private tables never count towards a listed row.
    /// </summary>
    string Members(Terms terms) => Wire.Text(room.Seats.Count(seat => seat.Table.Terms == terms));
}
