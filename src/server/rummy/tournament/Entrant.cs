namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>A person or a bot in one tournament.</summary>
sealed class Entrant(long id, string name, string picture, Stake? fee)
{
    public long Id => id;
    public string Name => name;
    public string Picture => picture;

    /// <summary>Null for a bot.</summary>
    public Stake? Fee => fee;

    public Bot? Bot { get; init; }

    /// <summary>The points of every deal played so far.</summary>
    public int Points { get; set; }

    /// <summary>The round in which the entrant lost; 0 while still in.</summary>
    public int OutIn { get; set; }

    /// <summary>The points of the round that was lost, which order those who went out together.</summary>
    public int LastRoundPoints { get; set; }

    public int Position { get; set; }

    public decimal Won { get; set; }

    /// <summary>The seat of the round now formed, while it is at a table that is played out.</summary>
    public Seat? Seat { get; set; }
}
