namespace Ulvanta.Server;

/// <summary>One stay of a player or a bot at a table of any game, over any number of games.</summary>
abstract class Stay(int position, long id, string name, string picture)
{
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
}

/// <summary>A stay at a table of one kind.</summary>
abstract class Stay<TTable>(TTable table, int position, long id, string name, string picture) : Stay(position, id, name, picture)
{
    public TTable Table => table;
}
