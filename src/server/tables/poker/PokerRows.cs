/*
 * Builds the seat rows of poker replies. Row makes the row for one position; Taken and All pass it
 * to SeatListing for a table's seats, and PokerSnapshot calls it directly. Values are held as
 * objects because position and role change type with the reply.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.Poker;

/// <summary>Seats as poker replies carry them. An empty seat's row has the id "0".</summary>
static class PokerRows
{
    /// <summary>
    /// The table is taken from the viewer's own seat, and the cast throws unless that is a poker
    /// table.
    /// </summary>
    public static List<Dictionary<string, object>> Taken(TableSeat own, Ledger ledger) =>
        SeatListing.OwnFirst(own.Table.Seats, own, seat => Row((PokerTable)own.Table, seat.Position, seat, ledger));

    public static List<Dictionary<string, object>> All(PokerTable table, Ledger ledger) =>
        SeatListing.EveryPosition(table.Terms.Seats, table.Seats, (position, seat) => Row(table, position, seat, ledger));

    /// <summary>Seat positions and roles are numbers in the status, and text in the join reply.</summary>
    public static Dictionary<string, object> Row(PokerTable table, int position, TableSeat? seat, Ledger ledger, bool asText = true)
    {
        var face = SeatListing.Face(seat, ledger);
        var role = seat is null ? 0 : table.RoleOf(seat);
        // The id is the seat's position, not the player's id, and must stay a string:
        // PokerSnapshot casts it, and leaves rows with "0" out of all_users.
        return new()
        {
            ["id"] = seat is null ? "0" : Wire.Text(position),
            ["poker_table_id"] = Wire.Text(table.Id),
            ["user_id"] = Wire.Text(seat?.Id ?? 0),
            ["seat_position"] = asText ? Wire.Text(position) : position,
            ["role"] = asText ? Wire.Text(role) : role,
            ["game_wallet"] = face.Wallet,
            ["added_date"] = table.Opened,
            ["updated_date"] = table.Opened,
            ["isDeleted"] = "0",
            ["user_type"] = face.UserType,
            ["name"] = face.Name,
            ["mobile"] = face.Mobile,
            ["profile_pic"] = face.Picture,
            ["wallet"] = face.Wallet,
            ["master_boot_value"] = Wire.Money(table.Terms.Stake),
        };
    }
}
