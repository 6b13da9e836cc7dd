/*
 * Extends the deal table's status for one viewer with what a tournament adds. Serve lets
 * DealSnapshot build the base object, then overwrites or adds fields in place and returns that
 * same object. What it tells about the round rests on two facts: whether this deal is over and
 * whether the table's format is decided.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server.Rummy.Deals;

namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>The status of a tournament table: the deal table's, with the round, the deal and what the round's end means.</summary>
static class TournamentSnapshot
{
    /// <summary>The message of every finished deal but the one that ends the player's round.</summary>
    public const string DealOver = "Game Completed";

    public static JsonObject Serve(Seat viewer, SeatRows rows, Tournament tournament)
    {
        var snapshot = DealSnapshot.Serve(viewer, rows);
        var table = viewer.Table;
        // The cast throws for a table of another format, so only tournament tables may come here.
        var format = (TournamentFormat)table.Format;
        var isOver = snapshot["game_status"]!.GetValue<int>() == 2;
        var round = format.Round;
        // A finished deal alone does not end the round; the format must be decided as well.
        var roundOver = isOver && format.IsDecided;

        // The deal_round counts from 1. With two deals it is 1 before and during the first, stays
        // 1 while its result shows, and is 2 from the second deal on; the clamp stops it from
        // passing the last.
        snapshot["table_detail"] = new JsonObject
        {
            ["id"] = table.Id,
            ["tournament_id"] = tournament.Id,
            ["winner_id"] = format.TableWinner?.Id ?? 0,
            ["round"] = round,
            ["total_deal_round"] = format.Deals,
            ["deal_round"] = Math.Clamp(isOver || (table.Play is null && format.Played > 0) ? format.Played : format.Played + 1, 1, format.Deals),
            ["start_seat_no"] = 1,
            ["added_date"] = table.Opened,
            ["updated_date"] = table.Opened,
            ["isDeleted"] = 0,
        };
        snapshot["total_round"] = tournament.Type.Rounds;
        snapshot["game_start_time"] = Wire.Date(tournament.RoundStart);
        snapshot["is_round_completed"] = roundOver ? "1" : "0";
        snapshot["is_tournament_completed"] = tournament.CompletedAt is null ? "0" : "1";
        snapshot["next_round_start_time"] = roundOver && format.TableWinner?.Id == viewer.Id && round < tournament.Type.Rounds
            ? "The next round starts soon"
            : "";
        snapshot["message"] = !isOver ? "Success" : !roundOver ? DealOver : RoundResult(viewer, format, round, tournament.Type.Rounds);

        // Seats show the tournament's points, which take in this table's once it is decided.
        foreach (var seat in table.Seats)
        {
            // First throws if a seat has no row, so the base snapshot must list every seat, with
            // user_id as text.
            var row = snapshot["table_users"]!.AsArray().First(row => row!["user_id"]!.GetValue<string>() == Wire.Text(seat.Id))!;
            var earlier = tournament.EntrantOf(seat.Id)?.Points ?? 0;
            row["total_points"] = Wire.Text(earlier + (format.IsDecided ? 0 : seat.Total));
        }

        return snapshot;
    }

    /// <summary>
    /// Serve asks only once the round is over. In a tournament of three rounds, the winner of round
    /// 1 reads "You qualified for round 2", and the winner of round 3 has won it all.
    /// </summary>
    static string RoundResult(Seat viewer, DealsFormat format, int round, int rounds) =>
        format.TableWinner?.Id != viewer.Id ? "You are out of the tournament"
        : round == rounds ? "You won the tournament!"
        : $"You qualified for round {round + 1}";
}
