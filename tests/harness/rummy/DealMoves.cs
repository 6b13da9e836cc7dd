using Ulvanta.Rummy;

namespace Ulvanta.Harness;

/// <summary>Taking a seat at the deal table.</summary>
public static class DealMoves
{
    /// <summary>A new player with 1,000 in the wallet, at the deal table of the list's row, against a bot at two seats.</summary>
    public static Player AtDealRummy(this World world, string id = "3", string boot = "80.00", string seats = "2")
    {
        var player = world.At(wallet: 1000);
        Configuration.Store.Set("Getdealid", id);
        Configuration.Store.Set("Getdealboot", boot);
        Configuration.Store.Set("Getdealplayer", seats);
        return player.Open(RummyScenes.DealTable);
    }
}
