/*
 * Answers the REST requests for teen patti: it lists the public boots, opens private and custom
 * tables, seats a player at a private table and reports the status. The calls that can seat
 * somebody look up the player's seat first, so a player who holds one is sent back to it or
 * refused instead of being seated twice. Checks on money and room come before hall.Sit, and
 * Changed is called on the table afterwards. Results travel in the reply's code field or as a
 * Refusal.
 */
namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>The REST side of teen patti: the public list, private and custom tables, and the status.</summary>
sealed class TeenPattiCalls(TableHall hall)
{
    const int AlreadySeated = 205;
    const int TooPoor = 402;
    const int CannotJoin = 404;

    Ledger Ledger => hall.Backend.Ledger;

    public object List(Request request, Player player)
    {
        hall.BackInLobby(player);
        if (hall.SeatOf(player) is { } seat)
            return new { message = "You are already at a table", table_data = TeenPattiRows.Taken(seat, Ledger), code = AlreadySeated };

        var now = hall.Backend.Clock.Stamp;
        // The ids are row numbers, 1 for the first boot in TeenPattiTerms.Listed. The query is
        // lazy, so the member counts are read when the reply is enumerated, while the dates come
        // from the stamp taken above.
        var table_data = TeenPattiTerms.Listed.Select((terms, row) => new
        {
            id = Wire.Text(row + 1),
            boot_value = Wire.Money(terms.Stake),
            maximum_blind = Wire.Money(terms.Stake * 32),
            chaal_limit = Wire.Money(terms.Stake * 64),
            pot_limit = Wire.Money(terms.Stake * 256),
            added_date = now,
            updated_date = now,
            isDeleted = "0",
            online_members = Wire.Text(hall.Members(terms)),
            min_amount = Wire.Money(terms.Entry),
        });
        return new { message = "Success", table_data, code = 200 };
    }

    /// <summary>
    /// The client opens the table on a 406 too, so a player who already has a seat gets that code and goes back to it.
    /// A refusal that must keep the player in the lobby has another code.
    /// </summary>
    public object CreatePrivate(Request request, Player player)
    {
        if (hall.SeatOf(player) is { } held)
            return new { message = "You are already at a table", table_id = held.Table.Id, table_data = TeenPattiRows.Taken(held, Ledger), code = 406 };

        // OwnBoot refuses a fractional boot, one below 1 and one above the wallet all with 402,
        // which keeps the player in the lobby where a 406 would open the table.
        var boot = TeenPattiTerms.OwnBoot(request, Ledger.BalanceOf(player.Id).Total, TooPoor);
        var seat = hall.Sit(player, TeenPattiTerms.Public(boot) with { IsPrivate = true });
        seat.Table.Changed();
        return new { message = "Success", table_id = seat.Table.Id, table_data = TeenPattiRows.Taken(seat, Ledger), code = 200 };
    }

    public object JoinPrivate(Request request, Player player)
    {
        var table = hall.Private(request.Optional("table_id", longest: int.MaxValue));
        var seat = hall.SeatOf(player);
        // A null table differs from the table of a held seat too, so a player seated elsewhere
        // gets this refusal even for an unknown code. A player already at this very table passes
        // all the checks and gets a success again.
        if (seat is not null && seat.Table != table)
            throw new Refusal("You are already at a table");
        if (table is null)
            throw new Refusal("No table has this code", CannotJoin);
        if (seat is null && !table.HasRoom)
            throw new Refusal("This table is full", CannotJoin);
        if (seat is null && Ledger.BalanceOf(player.Id).Total < table.Terms.Entry)
            throw new Refusal($"You need {Wire.Money(table.Terms.Entry)} to sit at this table", TooPoor);

        // Sits only a player who has no seat yet; Changed runs for a repeated join as well.
        seat ??= hall.Sit(player, table.Terms, table);
        seat.Table.Changed();
        return new { message = "Success", code = 200 };
    }

    public object CreateCustom(Request request, Player player)
    {
        // Here table_data stays empty, unlike in CreatePrivate, and table_id alone tells where the
        // held seat is.
        if (hall.SeatOf(player) is { } held)
            return new { message = "You are already at a table", table_id = held.Table.Id, table_data = Array.Empty<object>(), table_code = "", code = 406 };

        var boot = TeenPattiTerms.OwnBoot(request, Ledger.BalanceOf(player.Id).Total, TooPoor);
        var seat = hall.Sit(player, TeenPattiTerms.Public(boot) with { IsCustom = true });
        seat.Table.Changed();
        return new { message = "Success", table_id = seat.Table.Id, table_data = TeenPattiRows.Taken(seat, Ledger), table_code = "", code = 200 };
    }

    public object Status(Request request, Player player) => TeenPattiSnapshot.For(hall.Seated(player), Ledger);
}
