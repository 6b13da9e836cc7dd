using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Deal;

/// <summary>The points of every finished deal, one row a deal, for the first two players at the table.</summary>
sealed class PointsBoard : Popup
{
    public PointsBoard() : base("Points") => (PanelWidth, PanelHeight) = (640, 460);

    /// <summary>Row i reads each player's total after deal i, with that deal's points after it.</summary>
    public static List<string[]> Rows(IReadOnlyList<Pointss> points, out string first, out string second)
    {
        var one = points.FirstOrDefault();
        var two = points.FirstOrDefault(entry => entry.user_id != one?.user_id);
        (first, second) = (one?.name ?? "", two?.name ?? "");
        return
        [
            .. points.GroupBy(entry => entry.game_id).Select((deal, i) => new[]
            {
                $"{i + 1}", Of(deal, one), Of(deal, two),
            }),
        ];

        static string Of(IEnumerable<Pointss> deal, Pointss? player) =>
            deal.FirstOrDefault(entry => entry.user_id == player?.user_id) is { } mine ? $"{mine.total_points} ({mine.points})" : "-";
    }

    public void showpoints(IReadOnlyList<Pointss> points)
    {
        if (points.Count == 0)
        {
            CommonUtil.ShowToast("Please play atleast one round to see the points");
            return;
        }

        var rows = Rows(points, out var first, out var second);
        var table = new DataTable<string[]>(
            new TableColumn<string[]>("Deal", 0.6f, row => row[0]),
            new TableColumn<string[]>("Player 1 " + first, 1.5f, row => row[1]),
            new TableColumn<string[]>("Player 2 " + second, 1.5f, row => row[2]))
        {
            Rows = rows,
        };
        Body.Clear();
        Body.Add(table.Grow());
        Open();
    }
}
