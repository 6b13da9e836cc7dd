using Ulvanta.Rummy.Lists;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Deal;

/// <summary>The deal tables: each entry at two and at six seats.</summary>
sealed class DealRoundManager()
    : TableList<DealTableData, DealTableEntry>(Face, Configuration.RummyDealGettablemaster, RummyScenes.DealTable)
{
    static readonly ListFace Face = new(
        "Deal Rummy",
        "A few deals decide",
        "Pay one entry and play a fixed number of deals. Your points add up, and the lowest total after the last deal takes the table.",
        ["rsa", "rsk", "jkr2", "bpq", "bpj"]);

    protected override float ReturnSeconds => 0.3f;

    protected override IEnumerable<TableColumn<DealTableEntry>> Columns =>
    [
        TableColumn<DealTableEntry>.Serial("No."),
        new("Entry", 1.2f, row => TableListView.Stake(row.boot_value)),
        new("Players", 0.9f, row => TableListView.Count("lucide:users", row.online_members)),
    ];

    /// <summary>The server lists both sizes at once; the tab shows those of its own.</summary>
    protected override bool IsListed(DealTableEntry row) => row.online_members == players_count;

    protected override string SeatsOf(DealTableData reply, DealTableEntry seat) => seat.online_members;

    /// <summary>The table holds the first table's id from the start, so that a table opened before any pick still names one.</summary>
    protected override void Listed(IReadOnlyList<DealTableEntry> all)
    {
        if (all is [var first, ..]) Configuration.Store.Set("Getdealid", first.id);
    }

    protected override void Choose(DealTableEntry table, string players)
    {
        Configuration.Store.Set("Getdealboot", table.boot_value);
        Configuration.Store.Set("Getdealid", table.id);
        Configuration.Store.Set("Getdealplayer", table.online_members);
    }
}

public sealed class DealTableData : TableListReply<DealTableEntry>;

public sealed class DealTableEntry
{
    public string id = "";
    public string boot_value = "";
    public string online_members = "";
}
