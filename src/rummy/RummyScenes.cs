/*
 * Fills the caller's dictionary with factories, so a list or table is built only when its factory
 * is invoked, and anew each time; the tables share RummyTable and differ by the connection and
 * furnishing handed in.
 */
using Ulvanta.Rummy.Lists;
using Ulvanta.Rummy.PointsPool;
using Ulvanta.Rummy.Table;

namespace Ulvanta.Rummy;

/// <summary>The rummy screens, by the names under which they are opened.</summary>
public static class RummyScenes
{
    public const string PointsList = "PointTable";
    public const string PoolList = "Join_Table(Pool)";
    public const string PointsTable = "Rummy_13";
    public const string PoolTable = "Pool_Rummy";
    public const string DealList = "Join_Table(Deal)";
    /// <summary>
    /// DealRoundManager passes this constant to its base list, so changing the value keeps both in
    /// step.
    /// </summary>
    public const string DealTable = "DealRummy";

    /// <summary>
    /// The indexer replaces an entry already under a name instead of throwing.
    /// </summary>
    public static void AddTo(IDictionary<string, Func<Scene>> scenes)
    {
        scenes[PointsList] = () => new PointRummyTableManager();
        scenes[PoolList] = () => new RummyAPIManager();
        // A connection needs its owner node when constructed, hence a function instead of a
        // finished connection.
        scenes[PointsTable] = () => new RummyTable(screen => new CachetaConnection(screen));
        scenes[PoolTable] = () => new RummyTable(screen => new PoolRummyConnection(screen));
        scenes[DealList] = () => new Deal.DealRoundManager();
        scenes[DealTable] = () => new RummyTable(screen => new Deal.DRummyConnection(screen), Deal.DealTableExtras.Furnish);
        scenes[Tournament.TournamentScenes.List] = () => new Tournament.TournamnetHandler();
        scenes[Tournament.TournamentScenes.Table] =
            () => new RummyTable(screen => new Tournament.TRummy_connection(screen), Tournament.TournamentTableExtras.Furnish);
    }
}
