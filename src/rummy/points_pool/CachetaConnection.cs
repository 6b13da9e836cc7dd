using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.PointsPool;

/// <summary>The points table, which also hosts practice and private games.</summary>
public sealed class CachetaConnection(Node owner) : RummyConnection(owner, "/rummy")
{
    public override string Title => "Point Rummy";

    public override TableChoice Choice { get; } = new(null, Configuration.Getpointboot(), Configuration.Getpointplayer());

    protected override string Farewell(CachetaGameData reply) => "You have been TimedOut from the table";
}
