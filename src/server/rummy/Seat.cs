using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>One stay of a player or a bot at a table, over any number of games.</summary>
sealed class Seat(RummyTable table, int position, long id, string name, string picture)
{
    public RummyTable Table => table;

    /// <summary>From 1, in the order of play.</summary>
    public int Position => position;

    public long Id => id;
    public string Name => name;
    public string Picture => picture;

    /// <summary>A bot's money, which is only for show; null for a person.</summary>
    public decimal? Coins { get; set; }

    public bool IsBot => Coins is not null;

    /// <summary>Where pushes go; null while the connection is down.</summary>
    public SocketSession? Session { get; set; }

    public bool IsPresent => IsBot || Session is not null;

    public int SecondsAbsent { get; set; }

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
