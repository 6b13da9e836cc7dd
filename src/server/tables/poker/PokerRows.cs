namespace Ulvanta.Server.Tables.Poker;

/// <summary>Seats as poker replies carry them. An empty seat's row has the id "0".</summary>
static class PokerRows
{
    public static List<Dictionary<string, object>> Taken(TableSeat own, Ledger ledger) =>
        [.. own.Table.Seats.OrderBy(seat => seat != own).Select(seat => Row((PokerTable)own.Table, seat.Position, seat, ledger))];

    public static List<Dictionary<string, object>> All(PokerTable table, Ledger ledger) =>
    [
        .. Enumerable.Range(1, table.Terms.Seats)
            .Select(position => Row(table, position, table.Seats.FirstOrDefault(seat => seat.Position == position), ledger)),
    ];

    public static string Wallet(TableSeat seat, Ledger ledger) => Wire.Money(seat.Coins ?? ledger.BalanceOf(seat.Id).Total);

    /// <summary>Seat positions and roles are numbers in the status, and text in the join reply.</summary>
    public static Dictionary<string, object> Row(PokerTable table, int position, TableSeat? seat, Ledger ledger, bool asText = true)
    {
        var wallet = seat is null ? "0.00" : Wallet(seat, ledger);
        var role = seat is null ? 0 : table.RoleOf(seat);
        return new()
        {
            ["id"] = seat is null ? "0" : Wire.Text(position),
            ["poker_table_id"] = Wire.Text(table.Id),
            ["user_id"] = Wire.Text(seat?.Id ?? 0),
            ["seat_position"] = asText ? Wire.Text(position) : position,
            ["role"] = asText ? Wire.Text(role) : role,
            ["game_wallet"] = wallet,
            ["added_date"] = table.Opened,
            ["updated_date"] = table.Opened,
            ["isDeleted"] = "0",
            ["user_type"] = seat is { IsBot: true } ? "1" : "0",
            ["name"] = seat?.Name ?? "",
            ["mobile"] = "",
            ["profile_pic"] = seat?.Picture ?? "",
            ["wallet"] = wallet,
            ["master_boot_value"] = Wire.Money(table.Terms.Stake),
        };
    }
}
