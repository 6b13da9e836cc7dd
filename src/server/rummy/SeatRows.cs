namespace Ulvanta.Server.Rummy;

/// <summary>Seats as replies carry them. Nobody at a table gets to see another player's mobile number.</summary>
sealed class SeatRows(Ledger ledger)
{
    /// <summary>The taken seats with the player's own first, for "get-table".</summary>
    public List<Dictionary<string, string>> Taken(Seat own) =>
        [.. own.Table.Seats.OrderBy(seat => seat != own).Select(seat => Row(own.Table, seat.Position, seat))];

    /// <summary>The same for the screens that restore their choice of table from the first row, where "id" is the list's.</summary>
    public List<Dictionary<string, string>> WithTerms(Seat own)
    {
        var rows = Taken(own);
        foreach (var row in rows)
            (row["id"], row["boot_value"]) = (Wire.Text(own.Table.Terms.Id), Wire.Money(own.Table.Terms.Boot));
        return rows;
    }

    /// <summary>Every seat, the empty ones too, for the status.</summary>
    public List<Dictionary<string, string>> All(RummyTable table) =>
    [
        .. Enumerable.Range(1, table.Terms.Seats).Select(position =>
        {
            var seat = table.Seats.FirstOrDefault(taken => taken.Position == position);
            var row = Row(table, position, seat);
            row["total_points"] = Wire.Text(seat?.Total ?? 0);
            return row;
        }),
    ];

    Dictionary<string, string> Row(RummyTable table, int position, Seat? seat) => new()
    {
        ["id"] = Wire.Text(position),
        ["table_id"] = Wire.Text(table.Id),
        ["user_id"] = Wire.Text(seat?.Id ?? 0),
        ["seat_position"] = Wire.Text(position),
        ["added_date"] = table.Opened,
        ["updated_date"] = table.Opened,
        ["isDeleted"] = "0",
        ["name"] = seat?.Name ?? "",
        ["mobile"] = "",
        ["profile_pic"] = seat?.Picture ?? "",
        ["wallet"] = Wire.Money(seat is null ? 0 : seat.Coins ?? ledger.BalanceOf(seat.Id).Total),
        ["user_type"] = seat is { IsBot: true } ? "1" : "0",
        ["no_of_players"] = Wire.Text(table.Terms.Seats),
    };
}
