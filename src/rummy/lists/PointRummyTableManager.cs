/*
 * Lists the points tables on top of TableList, which fetches the rows, filters them through
 * IsListed and loads the table scene. The overrides here supply the columns, the filter and the
 * choice left in the store. The constructor also adds Create and Join buttons, which share one
 * PrivateTableHandler and differ only in the join flag.
 */
using Ulvanta.Rummy.PrivateTables;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Lists;

/// <summary>The points tables, and the way to a private one.</summary>
sealed class PointRummyTableManager : TableList<ResponseData, TableData>
{
    static readonly ListFace Face = new(
        "Point Rummy",
        "One deal, one winner",
        "Meld all 13 cards first. The others pay you for every point left in their hands.",
        ["rp10", "rpj", "rpq", "rpk", "rpa"]);

    public PointRummyTableManager() : base(Face, Configuration.RummyGettablemaster, RummyScenes.PointsTable)
    {
        var privateTables = new PrivateTableHandler(this);
        View.OfferPrivateTables(create: () => privateTables.Open(join: false), join: () => privateTables.Open(join: true));
    }

    protected override float ReturnSeconds => 2;

    /// <summary>
    /// The base constructor reads this before the constructor body here runs, so it must not rely
    /// on anything set there. The seat count shown is the selected tab's, not the row's.
    /// </summary>
    protected override IEnumerable<TableColumn<TableData>> Columns =>
    [
        new("Point value", 1.1f, row => TableListView.Stake(row.point_value)),
        new("Min entry", 1, row => row.boot_value),
        new("Max players", 1, _ => TableListView.Count("lucide:armchair", players_count)),
        new("Online", 0.8f, row => TableListView.Count("lucide:users", row.online_members)),
    ];

    /// <summary>
    /// Compared as text: "0.00" is dropped, while "0" would stay.
    /// </summary>
    protected override bool IsListed(TableData row) => row.boot_value != "0.00";

    protected override string SeatsOf(ResponseData reply, TableData seat) => seat.no_of_players;

    protected override void Choose(TableData table, string players)
    {
        Configuration.Store.Set("Getpointboot", table.boot_value);
        Configuration.Store.Set("Getpointplayer", players);
    }
}
