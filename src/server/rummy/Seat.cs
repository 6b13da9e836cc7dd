using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>One stay of a player or a bot at a rummy table, over any number of games.</summary>
sealed class Seat(RummyTable table, int position, long id, string name, string picture)
    : Stay<RummyTable>(table, position, id, name, picture)
{
    /// <summary>The seat's side of the game on the table; null while it waits for the next deal.</summary>
    public Contestant? Hand { get; set; }

    /// <summary>The client has cleared its results board, and would build it again from another finished snapshot.</summary>
    public bool HasSeenResults { get; set; }

    /// <summary>The client has been told of a running game, and not yet of its end.</summary>
    public bool AwaitsResults { get; set; }

    /// <summary>The finished snapshot of a game whose results came and went while the client was cut off.</summary>
    public object? MissedResults { get; set; }

    public Stake? Stake { get; set; }

    /// <summary>The points of all games at this table.</summary>
    public int Total { get; set; }

    /// <summary>What the latest game won, or lost when negative.</summary>
    public decimal Win { get; set; }
}
