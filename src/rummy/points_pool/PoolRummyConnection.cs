using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.PointsPool;

/// <summary>The pool table: one entry, and games until one player is left below the limit.</summary>
public sealed class PoolRummyConnection(Node owner) : RummyConnection(owner, "/rummy_pool")
{
    public override string Title => "Pool Rummy";

    public override bool KeepsTotals => true;

    public override PointRummyTableData Choice => new()
    {
        boot_value = Configuration.Getpoolboot(),
        no_of_players = Configuration.Getpoolplayer(),
        id = Configuration.Getpooltableid(),
    };

    protected override string Farewell(Reply reply) => reply.message;
}
