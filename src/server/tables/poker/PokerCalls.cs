/*
 * Answers the poker lobby and the status request from the hall's state. List offers the fixed
 * rooms only to a player without a seat, while Status needs one.
 */
namespace Ulvanta.Server.Tables.Poker;

/// <summary>The REST side of poker: the rooms and the status.</summary>
sealed class PokerCalls(TableHall hall)
{
    const int AlreadySeated = 205;

    public object List(Request request, Player player)
    {
        // Once the farewell is cleared, a later Status without a seat gives the general refusal.
        hall.BackInLobby(player);
        if (hall.SeatOf(player) is { } seat)
            return new { message = "You are already at a table", table_data = PokerRows.Taken(seat, hall.Backend.Ledger), code = AlreadySeated };

        var now = hall.Backend.Clock.Stamp;
        // A room's id is its place in the list, from 1, which PokerSnapshot sends as
        // master_table_id. Stake is the small blind: 5 goes out as blinds of 5 and 10.
        var table_data = PokerRooms.All.Select((room, row) => new
        {
            id = Wire.Text(row + 1),
            boot_value = Wire.Money(room.Terms.Stake * 2),
            city = room.City,
            image = "",
            image_bg = "",
            blind_1 = Wire.Money(room.Terms.Stake),
            blind_2 = Wire.Money(room.Terms.Stake * 2),
            maximum_blind = "0",
            chaal_limit = "0",
            pot_limit = "0",
            added_date = now,
            updated_date = now,
            isDeleted = "0",
            online_members = Wire.Text(hall.Members(room.Terms)),
        });
        return new { message = "Success", table_data, code = 200 };
    }

    /// <summary>
    /// Seated throws when the player has no seat, with the farewell from Bid if one is stored.
    /// </summary>
    public object Status(Request request, Player player) => PokerSnapshot.For(hall.Seated(player), hall.Backend.Ledger);
}
