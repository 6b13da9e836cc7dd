using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Rummy;

/// <summary>Seats as rummy replies carry them.</summary>
sealed class SeatRows(Ledger ledger)
{
    /// <summary>The taken seats with the player's own first, for "get-table".</summary>
    public List<Dictionary<string, string>> Taken(Seat own) =>
        SeatListing.OwnFirst(own.Table.Seats, own, seat => Row(own.Table, seat.Position, seat));

    /// <summary>The same for the screens that restore their choice of table from the first row, where "id" is the list's.</summary>
    public List<Dictionary<string, string>> WithTerms(Seat own)
    {
        var rows = Taken(own);
        foreach (var row in rows)
            (row["id"], row["boot_value"]) = (Wire.Text(own.Table.Terms.Id), Wire.Money(own.Table.Terms.Boot));
        return rows;
    }

    /// <summary>Every seat, the empty ones too, for the status.</summary>
    public List<Dictionary<string, string>> All(RummyTable table) => SeatListing.EveryPosition(table.Terms.Seats, table.Seats, (position, seat) =>
    {
        var row = Row(table, position, seat);
        row["total_points"] = Wire.Text(seat?.Total ?? 0);
        return row;
    });

    Dictionary<string, string> Row(RummyTable table, int position, Seat? seat)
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
            ["name"] = face.Name,
            ["mobile"] = face.Mobile,
            ["profile_pic"] = face.Picture,
            ["wallet"] = face.Wallet,
            ["user_type"] = face.UserType,
            ["no_of_players"] = Wire.Text(table.Terms.Seats),
        };
    }
}
