/*
 * Lists the pool tables; TableList does the fetching, the seat selector and the scene change. This
 * class replaces the request form, supplies the columns and stores the choice. Choose runs before
 * the table scene loads, both when a row is played and when a player is taken back to a seat.
 */
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Lists;

/// <summary>The pool tables.</summary>
sealed class RummyAPIManager()
    : TableList<PoolResponseData, PoolTableData>(Face, Configuration.RummyPoolGettablemaster, RummyScenes.PoolTable)
{
    static readonly ListFace Face = new(
        "Pool Rummy",
        "Outlast the table",
        "Pay one entry and play game after game. Your points add up, and at the pool's limit you are out. The last player left wins.",
        ["bp7", "rs7", "jkr1", "bl7", "rp7"]);

    protected override float ReturnSeconds => 0.4f;

    protected override IEnumerable<TableColumn<PoolTableData>> Columns =>
    [
        TableColumn<PoolTableData>.Serial("No."),
        new("Game", 1, row => $"Pool-{row.pool_point}"),
        new("Entry", 1.2f, row => TableListView.Stake(row.boot_value)),
        new("Online", 0.8f, row => TableListView.Count("lucide:users", row.online_members)),
    ];

    /// <summary>
    /// Replaces the base form entirely, so the player's id and token have to be added here. Keep
    /// the order of the entries, which the address expects.
    /// </summary>
    protected override Form ListForm(string players) =>
        new() { { "user_id", Configuration.GetId() }, { "no_of_players", players }, { "token", Configuration.GetToken() } };

    /// <summary>
    /// The seat count is read from the reply as a whole, not from the seat's row, and ends up as
    /// the players argument of Choose.
    /// </summary>
    protected override string SeatsOf(PoolResponseData reply, PoolTableData seat) => reply.no_of_players;

    protected override void Choose(PoolTableData table, string players)
    {
        Configuration.Store.Set("Getpoolplayer", players);
        Configuration.Store.Set("Getpoolboot", table.boot_value);
        Configuration.Store.Set("Getpooltableid", table.id);
    }
}
