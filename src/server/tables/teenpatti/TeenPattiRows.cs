namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>Seats and table terms as teen patti replies carry them. Nobody sees another player's mobile number.</summary>
static class TeenPattiRows
{
    /// <summary>The taken seats with the player's own first, for "get-table" and the private tables.</summary>
    public static List<Dictionary<string, string>> Taken(TableSeat own, Ledger ledger) =>
        [.. own.Table.Seats.OrderBy(seat => seat != own).Select(seat => Row(own.Table, seat.Position, seat, ledger))];

    /// <summary>Every seat, the empty ones too, for the status.</summary>
    public static List<Dictionary<string, string>> All(CardTable table, Ledger ledger) =>
    [
        .. Enumerable.Range(1, table.Terms.Seats)
            .Select(position => Row(table, position, table.Seats.FirstOrDefault(seat => seat.Position == position), ledger)),
    ];

    public static string Wallet(TableSeat seat, Ledger ledger) => Wire.Money(seat.Coins ?? ledger.BalanceOf(seat.Id).Total);

    public static object Detail(CardTable table) => new
    {
        id = Wire.Text(table.Id),
        boot_value = Wire.Money(table.Terms.Stake),
        no_of_players = Wire.Text(table.Terms.Seats),
        maximum_blind = Wire.Money(table.Terms.Stake * 32),
        chaal_limit = Wire.Money(table.Terms.Stake * 64),
        pot_limit = Wire.Money(table.Terms.Stake * 256),
        private_value = table.Terms.IsPrivate ? "1" : "0",
        code = table.Terms.IsPrivate ? Wire.Text(table.Id) : "",
        added_date = table.Opened,
        updated_date = table.Opened,
        isDeleted = "0",
    };

    static Dictionary<string, string> Row(CardTable table, int position, TableSeat? seat, Ledger ledger) => new()
    {
        ["id"] = Wire.Text(position),
        ["table_id"] = Wire.Text(table.Id),
        ["user_id"] = Wire.Text(seat?.Id ?? 0),
        ["seat_position"] = Wire.Text(position),
        ["added_date"] = table.Opened,
        ["updated_date"] = table.Opened,
        ["isDeleted"] = "0",
        ["user_type"] = seat is { IsBot: true } ? "1" : "0",
        ["name"] = seat?.Name ?? "",
        ["mobile"] = "",
        ["profile_pic"] = seat?.Picture ?? "",
        ["wallet"] = seat is null ? "0.00" : Wallet(seat, ledger),
    };
}
