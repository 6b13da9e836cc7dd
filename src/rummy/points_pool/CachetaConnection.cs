using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy.PointsPool;

/// <summary>The points table, which also hosts practice and private games.</summary>
public sealed class CachetaConnection(Node owner) : RummyConnection(owner, "/rummy")
{
    public override string Title => "Point Rummy";

    public override PointRummyTableData Choice => new()
    {
        boot_value = Configuration.Getpointboot(),
        no_of_players = Configuration.Getpointplayer(),
    };

    protected override string Farewell(Reply reply) => "You have been TimedOut from the table";
}
