namespace Ulvanta.Server.Betting;

/// <summary>A finished round. Its draw is all that is kept of the outcome: the rules give the rest again.</summary>
sealed record PastRound(long Id, IReadOnlyList<string> Draw, string Opened, string Closed);

/// <summary>One game's round ids and finished rounds, which both outlast a restart.</summary>
sealed class RoundArchive(Backend backend, Game game, Func<IReadOnlyList<string>> draw)
{
    public const int Shown = 20;

    public const string Table = """
        CREATE TABLE IF NOT EXISTS past_rounds (
            game TEXT NOT NULL, id INTEGER NOT NULL, draw TEXT NOT NULL, opened TEXT NOT NULL, closed TEXT NOT NULL,
            PRIMARY KEY (game, id)) WITHOUT ROWID;
        """;

    readonly Database database = backend.Database;

    public long NextId()
    {
        PlayFirstRounds();
        return CountRound();
    }

    public void Add(long id, IReadOnlyList<string> drawn, string opened) =>
        database.Execute($"INSERT INTO past_rounds VALUES ({game}, {id}, {string.Join(' ', drawn)}, {opened}, {backend.Clock.Stamp})");

    /// <summary>Newest first.</summary>
    public List<PastRound> Latest()
    {
        PlayFirstRounds();
        return database.Query($"SELECT * FROM past_rounds WHERE game = {game} ORDER BY id DESC LIMIT {Shown}", Read);
    }

    public PastRound? Find(long id) => database.First($"SELECT * FROM past_rounds WHERE game = {game} AND id = {id}", Read);

    /// <summary>A game's first rounds are played at an empty table, so that its first visitor finds a full strip of results.</summary>
    void PlayFirstRounds()
    {
        if (database.Integer($"SELECT 1 FROM past_rounds WHERE game = {game} LIMIT 1") == 1)
            return;
        for (var round = 0; round < Shown; round++)
            Add(CountRound(), draw(), backend.Clock.Stamp);
    }

    long CountRound() => database.NextId($"{game} round");

    static PastRound Read(Row row) => new(row.Integer("id"), row.Text("draw").Split(' '), row.Text("opened"), row.Text("closed"));
}
