using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.PointsPool;

/// <summary>The pool table: one entry, and games until one player is left below the limit.</summary>
public sealed class PoolRummyConnection(Node owner) : RummyConnection(owner, "/rummy_pool")
{
    public override string Title => "Pool Rummy";

    public override bool KeepsTotals => true;

    public override TableChoice Choice { get; } = new(Configuration.Getpooltableid(), Configuration.Getpoolboot(), Configuration.Getpoolplayer());

    protected override string Farewell(CachetaGameData reply) => reply.message;
}
