/*
 * Registration builds one hall, which the room's table factory, the socket channel and the REST
 * paths then share. Requests name a tournament by id and the hall resolves it. Sockets reach a
 * player's seat through the tournament's entrant, while the status path searches the room's seats.
 */
namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>Rummy tournaments: their REST paths on the game server and the "/rummy_tournament" tables.</summary>
static class TournamentArea
{
    public static TournamentHall Register(Backend backend, RummyRoom room)
    {
        var hall = new TournamentHall(room);
        // Terms.Id carries the tournament's id. Find sees only held tournaments, so one must be
        // held before its tables are made: Express stores it before StartNow, and a joined one is
        // stored before its alarm fires. NewFormat throws unless a pairing is being seated.
        room.Formats[Game.RummyTournament] = terms => hall.Find(terms.Id)!.NewFormat(terms);
        new TableEvents(room, Game.RummyTournament, request => SeatFor(hall, request)).Listen(backend.Sockets.Open("/rummy_tournament"));

        var routes = backend.Routes;
        routes.ForPlayer("/api/rummy-tournament/types", (_, _) => new
        {
            message = "Success",
            data = TournamentType.All.Select(type => new { id = type.Id, name = type.Name, image = type.Picture }),
            code = 200,
        });
        routes.ForPlayer("/api/rummy-tournament", (request, player) => new
        {
            message = "Success",
            tournaments = TypeOf(request) is { } type
                ? hall.Of(type).Select(tournament => TournamentRows.Row(tournament, player.Id, backend.Clock))
                : [],
            code = 200,
        });
        routes.ForPlayer("/api/rummy-tournament/participate", (request, player) =>
        {
            hall.Join(request.Integer("tournament_id"), player);
            return Wire.Accepted("You have joined the tournament");
        });
        routes.ForApp("/api/rummy-tournament/info", request => new
        {
            message = "Success",
            tournament = TournamentRows.Info(Named(hall, request.Integer("tournament_id")), backend.Clock),
            code = 200,
        });

        // The winners are public, and asked for without the header.
        routes.ForAnyone("/api/rummy-tournament/winners/", request => new
        {
            message = "Success",
            winners = long.TryParse(request.Tail, out var id) && hall.Named(id) is { } tournament ? TournamentRows.Winners(tournament) : [],
            code = 200,
        });
        routes.ForPlayer("/api/rummy-tournament/status", (request, player) =>
        {
            // Without a table_id the first tournament seat found for the player is served,
            // whichever tournament it belongs to.
            var seat = room.Seats.FirstOrDefault(seat => seat.Id == player.Id && seat.Table.Terms.Kind == Game.RummyTournament
                && (!request.Has("table_id") || seat.Table.Id == request.Integer("table_id"))) ?? throw room.NoSeat(player);
            return TournamentSnapshot.Serve(seat, room.Rows, hall.Find(seat.Table.Terms.Id)!);
        });
        return hall;
    }

    /// <summary>
    /// Has is tested first, so a request without the parameter matches no type and the list comes
    /// back empty.
    /// </summary>
    static TournamentType? TypeOf(Request request) =>
        TournamentType.All.FirstOrDefault(type => request.Has("tournament_type_id") && type.Id == request.Integer("tournament_type_id"));

    /// <summary>
    /// An id nobody has joined still resolves while its start lies ahead: 12341 means type 1, 1234
    /// periods after the hall's epoch.
    /// </summary>
    static Tournament Named(TournamentHall hall, long id) => hall.Named(id) ?? throw new Refusal("There is no such tournament");

    /// <summary>The seat of the player's present round; a player who has none is told to wait.</summary>
    static Seat SeatFor(TournamentHall hall, Request request)
    {
        var tournament = Named(hall, request.Integer("tournament_id"));
        var seat = tournament.EntrantOf(request.Player.Id)?.Seat;
        // An entrant keeps the last seat given, even after losing, so the seat counts only while
        // its table is in the room and still has it.
        return seat is not null && hall.Room.Tables.Contains(seat.Table) && seat.Table.Seats.Contains(seat)
            ? seat
            : throw new Refusal("Your table in this tournament is not ready yet");
    }
}
