/*
 * Builds the rows in which seats and table terms reach teen patti clients. Taken and All differ in
 * which seats they cover and in what order, which SeatListing decides, but both fill their rows
 * through Row, so the keys stay the same. Detail works out the betting limits from the stake
 * alone.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.TeenPatti;

/// <summary>Seats and table terms as teen patti replies carry them.</summary>
static class TeenPattiRows
{
    /// <summary>The taken seats with the player's own first, for "get-table" and the private tables.</summary>
    public static List<Dictionary<string, string>> Taken(TableSeat own, Ledger ledger) =>
        SeatListing.OwnFirst(own.Table.Seats, own, seat => Row(own.Table, seat.Position, seat, ledger));

    /// <summary>Every seat, the empty ones too, for the status.</summary>
    public static List<Dictionary<string, string>> All(CardTable table, Ledger ledger) =>
        SeatListing.EveryPosition(table.Terms.Seats, table.Seats, (position, seat) => Row(table, position, seat, ledger));

    /// <summary>
    /// A stake of 10 gives limits of 320, 640 and 2560. The factors 32 and 256 match MaximumBlind
    /// and PotLimit in TeenPattiGame, and 64 is what a seen player pays at the maximum blind, so
    /// they must change together. Only a private table shows its id as the code to join by.
    /// </summary>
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

    /// <summary>
    /// A null seat is an empty position and gets user id 0, which TeenPattiSnapshot filters out to
    /// list the players present.
    /// </summary>
    static Dictionary<string, string> Row(CardTable table, int position, TableSeat? seat, Ledger ledger)
    {
        var face = SeatListing.Face(seat, ledger);
        return new()
        {
            ["id"] = Wire.Text(position),
            ["table_id"] = Wire.Text(table.Id),
            ["user_id"] = Wire.Text(seat?.Id ?? 0),
            ["seat_position"] = Wire.Text(position),
            ["added_date"] = table.Opened,
            ["updated_date"] = table.Opened,
            ["isDeleted"] = "0",
            ["user_type"] = face.UserType,
            ["name"] = face.Name,
            ["mobile"] = face.Mobile,
            ["profile_pic"] = face.Picture,
            ["wallet"] = face.Wallet,
        };
    }
}
