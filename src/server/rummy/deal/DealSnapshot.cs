using System.Text.Json.Nodes;

namespace Ulvanta.Server.Rummy.Deals;

/// <summary>The status of a table of several deals: the rummy snapshot with every deal's points and the table's winner.</summary>
static class DealSnapshot
{
    public static JsonObject Serve(Seat viewer, SeatRows rows)
    {
        var snapshot = JsonNode.Parse(Wire.Json(Snapshot.Serve(viewer, rows)))!.AsObject();
        var format = (DealsFormat)viewer.Table.Format;

        // Clients read these two as numbers as well as text, so they are never empty.
        snapshot["active_game_id"] = Wire.Text(viewer.Table.GameId);
        snapshot["table_winner_id"] = Wire.Text(format.TableWinner?.Id ?? 0);
        snapshot["points"] = PointsOf(format);
        return snapshot;
    }

    public static JsonArray PointsOf(DealsFormat format) =>
    [
        .. format.Points.Select(JsonNode (deal) => new JsonObject
        {
            ["game_id"] = Wire.Text(deal.GameId),
            ["user_id"] = Wire.Text(deal.Seat.Id),
            ["points"] = Wire.Text(deal.Points),
            ["total_points"] = Wire.Text(deal.Total),
            ["name"] = deal.Seat.Name,
        }),
    ];
}
