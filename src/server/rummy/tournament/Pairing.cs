namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>Two entrants who meet in one round, at a table when a person is one of them.</summary>
sealed class Pairing(Entrant first, Entrant second)
{
    public IReadOnlyList<Entrant> Entrants { get; } = [first, second];

    /// <summary>Null when two bots meet: their outcome is drawn by chance.</summary>
    public RummyTable? Table { get; set; }

    public Entrant? Winner { get; set; }

    public bool HasStarted => Table is null || Table.GameId != 0;
}
