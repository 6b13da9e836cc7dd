/*
 * Connects deal rummy to the server: Register installs the format, opens the socket namespace and
 * adds the two player routes. New seats come from SeatFor, which TableEvents calls on "get-table";
 * List and Status only look up seats, though List also gives up one at a decided table.
 */
namespace Ulvanta.Server.Rummy.Deals;

/// <summary>Deal tables: "/rummy_deal", their list and their status.</summary>
static class DealArea
{
    const int AlreadySeated = 205;

    public static void Register(Backend backend, RummyRoom room)
    {
        // A new format for each call, because it holds one table's pot, points and winner.
        room.Formats[Game.DealRummy] = terms => new DealFormat(terms, backend.Ledger);
        // SeatFor is passed in because the default path, Terms.Chosen, searches only points and
        // pool rows and would refuse every deal table.
        new TableEvents(room, Game.DealRummy, request => SeatFor(room, request)).Listen(backend.Sockets.Open("/rummy_deal"));
        backend.Routes.ForPlayer("/api/RummyDeal/get_table_master", (_, player) => List(room, player));
        backend.Routes.ForPlayer("/api/RummyDeal/status", (request, player) => Status(room, request, player));
    }

    /// <summary>A seated player gets the same seat back, whatever the event asks for.</summary>
    static Seat SeatFor(RummyRoom room, Request request)
    {
        if (room.SeatOf(request.Player, Game.DealRummy) is { } seat)
            return seat;

        // Chosen refuses unless id, entry and seats all match one row, so the check below uses the
        // listed entry. Both checks precede Sit, so a refusal seats nobody.
        var terms = DealTerms.Chosen(request);
        room.RefuseIfSentAway(request.Player, Game.DealRummy, terms.Boot);
        return room.Sit(request.Player, terms);
    }

    static object List(RummyRoom room, Player player)
    {
        room.BackInLobby(player);

        // Whoever comes back to the list from a decided table has finished with it.
        if (room.SeatOf(player, Game.DealRummy) is { Table.Format.IsDecided: true } finished)
            finished.Table.Unseat(finished);
        // Looked up afresh, since the seat may just have been given up; a seat still found belongs
        // to a table without a winner.
        if (room.SeatOf(player, Game.DealRummy) is { } seat)
        {
            return new
            {
                message = "You are already at a table",
                table_data = new[] { Row(seat.Table.Terms, room.Backend.Clock.Stamp) },
                code = AlreadySeated,
            };
        }

        var now = room.Backend.Clock.Stamp;
        return new { message = "Success", table_data = DealTerms.All.Select(terms => Row(terms, now)), code = 200 };
    }

    /// <summary>The list shows the entry and, as "online_members", how many sit at such a table.</summary>
    static object Row(Terms terms, string now) => new
    {
        id = Wire.Text(terms.Id),
        table_id = "",
        user_id = "",
        seat_position = "",
        total_points = "0",
        card = "",
        card_position = "",
        added_date = now,
        updated_date = now,
        isDeleted = "0",
        name = "",
        mobile = "",
        profile_pic = "",
        wallet = "",
        user_type = "",
        fcm = "",
        boot_value = Wire.Money(terms.Boot),
        online_members = Wire.Text(terms.Seats),
    };

    static object Status(RummyRoom room, Request request, Player player)
    {
        var seat = room.SeatOf(player, Game.DealRummy);
        // A table_id is optional, but one that names another table is refused even though the
        // player has a seat.
        if (seat is null || (request.Has("table_id") && seat.Table.Id != request.Integer("table_id")))
            throw room.NoSeat(player);
        // DealSnapshot casts the table's format to DealsFormat, which holds because the seat was
        // looked up as DealRummy.
        return DealSnapshot.Serve(seat, room.Rows);
    }
}
