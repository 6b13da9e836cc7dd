using Ulvanta.Rummy.Table;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Deal;

/// <summary>What the deal table shows beyond the points table: the points of every deal so far.</summary>
static class DealTableExtras
{
    public static void Furnish(TableView view, RummyConnection connection)
    {
        var board = new PointsBoard();
        var open = Ui.IconButton("lucide:list-ordered", "Points");
        open.OnTap(() => board.showpoints(connection.gameData.points));
        view.Header.Actions.Insert(0, open);
        view.Add(board);
    }
}
