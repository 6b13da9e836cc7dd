/*
 * Turns a Tournament into the objects that clients receive: Row for one player's entry in the
 * list, Info for the full description with rounds and prizes, and Winners for the paid places. It
 * keeps no state, so each call reads the tournament as it stands, and Row measures it against the
 * given clock. Row takes both its status code and can_register from StatusFor, so the two agree,
 * whereas Info takes no player and says nothing about one. The small formatters at the end fix the
 * text forms of dates and times that Row and Info share.
 */
using System.Globalization;

namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>A tournament as the list, the information panel and the winners show it to one player.</summary>
static class TournamentRows
{
    /// <summary>What a player may do with the row: join, wait, take the seat, or nothing more.</summary>
    public static int StatusFor(Tournament tournament, long playerId, Clock clock)
    {
        var entrant = tournament.EntrantOf(playerId);
        // The order of the checks matters: a finished tournament gives 5 to entrants and outsiders
        // alike, before the player's own standing is looked at.
        if (tournament.CompletedAt is not null)
            return 5;
        // An outsider gets 0, which Row turns into can_register, only while Round is 0, ClosesAt
        // is ahead and a place is free. With four of four places taken the answer is already 5.
        if (entrant is null)
            return tournament.Round == 0 && clock.Now < tournament.ClosesAt && tournament.Entrants.Count < tournament.Type.Entrants ? 0 : 5;
        // OutIn is the round in which the player was knocked out, and 0 while they are still in.
        if (entrant.OutIn > 0)
            return 5;
        // An entrant without a pairing and one whose pairing has its winner both fail this
        // pattern, so a player who has won a table gets 1 until PairingOf gives an undecided
        // pairing.
        if (tournament.PairingOf(entrant) is not { Winner: null } pairing)
            return 1;
        // Only an undecided pairing gets this far: 2 before it has started, 4 from then on.
        return pairing.HasStarted ? 4 : 2;
    }

    /// <summary>
    /// The casts to int cut off any fraction, so fees and prize totals need to be whole to show
    /// correctly. WinningAmount is the sum over all paid positions: for the Grand Cup 200 + 80 + 2
    /// × 30 = 340.
    /// </summary>
    public static object Row(Tournament tournament, long playerId, Clock clock)
    {
        var (type, start, now) = (tournament.Type, tournament.Start, clock.Now);
        // Info works out the same twenty minutes for itself, so a change to this offset has to be
        // made there too.
        var opens = start.AddMinutes(-20);
        var entrant = tournament.EntrantOf(playerId);

        // One countdown at a time: to the start until then, and afterwards to a round that the player waits for.
        var waits = now >= start && entrant is { OutIn: 0 } && tournament.RoundStart > now && tournament.CompletedAt is null;
        // Ninety seconds before the start, start_time_in_second is "90" and upcoming_round_time is
        // 0. From the start on the first is an empty text, and the second counts only for an
        // entrant who is still in and whose round lies ahead.
        return new
        {
            id = tournament.Id,
            registration_start_date = Day(opens),
            registration_start_time = Time(opens),
            start_date = Day(start),
            start_time = Time(start),
            registration_fee = (int)type.Fee,
            winning_amount = (int)type.WinningAmount,
            name = NameOf(tournament),
            max_player = type.Entrants,
            total_round = type.Rounds,
            is_mega_tournament = type.Entrants > 4 ? 1 : 0,
            is_completed = tournament.CompletedAt is null ? 0 : 1,
            participationStatus = entrant is null ? 0 : 1,
            is_full = tournament.Entrants.Count >= type.Entrants ? 1 : 0,
            can_register = StatusFor(tournament, playerId, clock) == 0 ? 1 : 0,
            current_round = tournament.Round,
            total_participants = tournament.Entrants.Count,
            tournament_status = StatusFor(tournament, playerId, clock),
            upcoming_round_time = waits ? tournament.SecondsTo(tournament.RoundStart) : 0,
            upcoming_round = waits ? Wire.Text(tournament.Round) : null,
            registration_start_time_format = Clock12(opens),
            registration_start_date_format = Shown(opens),
            start_date_format = Shown(start),
            start_time_format = Clock12(start),
            start_time_in_second = now < start ? Wire.Text(tournament.SecondsTo(start)) : "",
        };
    }

    /// <summary>
    /// The rounds and prizes are lazy queries: they read the tournament when the result is
    /// enumerated, not when this method returns.
    /// </summary>
    public static object Info(Tournament tournament, Clock clock)
    {
        var type = tournament.Type;
        var added = Iso(tournament.Start.AddMinutes(-20));
        // Each round halves the field, so eight entrants give a winner_user_count of 8 >> 1 = 4,
        // then 2, then 1. A round shows its recorded start if it has one; without it, round 1
        // shows the tournament's start and round 3 "After round 2". Status is 2 for a round that
        // is past, 1 for the current one and 0 for a later one, and completion turns them all to
        // 2.
        return new
        {
            id = tournament.Id,
            registration_start_date = Day(tournament.Start.AddMinutes(-20)),
            registration_start_time = Time(tournament.Start.AddMinutes(-20)),
            start_date = Day(tournament.Start),
            start_time = Time(tournament.Start),
            registration_fee = (int)type.Fee,
            winning_amount = (int)type.WinningAmount,
            name = NameOf(tournament),
            max_player = type.Entrants,
            is_mega_tournament = type.Entrants > 4 ? 1 : 0,
            is_completed = tournament.CompletedAt is null ? 0 : 1,
            total_participants = tournament.Entrants.Count,
            rounds = Enumerable.Range(1, type.Rounds).Select(round => new
            {
                id = round,
                tournament_id = tournament.Id,
                start_date = Day(tournament.Start),
                start_time = round <= tournament.RoundStarts.Count ? Clock12(tournament.RoundStarts[round - 1])
                    : round == 1 ? Clock12(tournament.Start)
                    : $"After round {round - 1}",
                round,
                winner_user_count = type.Entrants >> round,
                table_players_info = "2 players a table",
                deal_info = $"{TournamentType.DealsPerRound} deals",
                status = round < tournament.Round || tournament.CompletedAt is not null ? 2 : round == tournament.Round ? 1 : 0,
                added_date = added,
                updated_date = (object?)null,
                isDeleted = 0,
            }),
            prizes = type.Prizes.Select((prize, i) => new
            {
                id = i + 1,
                tournament_id = tournament.Id,
                from_position = prize.From,
                to_position = prize.To,
                players = Wire.Text(prize.Players),
                winning_price = Wire.Money(prize.Amount),
                given_in_round = type.Rounds,
                added_date = added,
                updated_date = (object?)null,
                isDeleted = 0,
            }),
        };
    }

    /// <summary>Everyone whose position won a prize, first position first.</summary>
    public static IEnumerable<object> Winners(Tournament tournament) => tournament.Entrants
        .Where(entrant => tournament.CompletedAt is not null && entrant.Won > 0)
        .OrderBy(entrant => entrant.Position)
        .Select(entrant => new
        {
            tournament_id = tournament.Id,
            amount = entrant.Won,
            user_id = entrant.Id,
            total_points = entrant.Points,
            round = entrant.OutIn == 0 ? tournament.Type.Rounds : entrant.OutIn,
            position = entrant.Position,
            is_ticket_win = 0,
            user_name = entrant.Name,
            profile_pic = entrant.Picture,
        });

    /// <summary>The type's name and the start, so that the cards of one type in the list tell themselves apart.</summary>
    static string NameOf(Tournament tournament) =>
        $"{tournament.Type.Name} {tournament.Start.ToString("h:mm tt", CultureInfo.InvariantCulture)}";

    /// <summary>
    /// The invariant culture keeps digits, separators and AM/PM the same whatever the server's
    /// locale is.
    /// </summary>
    static string Day(DateTimeOffset moment) => moment.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// A 24-hour clock: five past five in the afternoon is "17:05:00".
    /// </summary>
    static string Time(DateTimeOffset moment) => moment.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text carries no offset, so a reader can't tell the time zone from it.
    /// </summary>
    static string Iso(DateTimeOffset moment) => moment.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads the hour, "05:05 PM", where NameOf writes "5:05 PM".
    /// </summary>
    static string Clock12(DateTimeOffset moment) => moment.ToString("hh:mm tt", CultureInfo.InvariantCulture);

    static string Shown(DateTimeOffset moment) => moment.ToString("dd MMM yyyy", CultureInfo.InvariantCulture);
}
