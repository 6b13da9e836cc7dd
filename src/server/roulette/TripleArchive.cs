namespace Ulvanta.Server.Roulette;

/// <summary>A finished round of a three-wheel variant.</summary>
sealed record PastDigit(long Id, int Digit, string Opened, string Closed);

/// <summary>
/// A variant's round ids and past digits. The two variants share their calls, so their ids never meet: cycles take turns
/// between them, and a cycle's ids are three in a row whose remainders by 3 are 1, 2 and 0.
/// </summary>
sealed class TripleArchive(Backend backend, Game game, int turn)
{
    /// <summary>A new database starts with this many cycles played at an empty table, so that the histories are full.</summary>
    const int FirstCycles = 12;

    readonly Database database = backend.Database;

    public Game Game => game;

    /// <summary>The variant whose ids these are.</summary>
    public static int TurnOf(long roundId) => (int)((roundId - 1) / 3 % 2);

    /// <summary>The first id of the variant's next cycle.</summary>
    public long NextCycle(Func<int> draw)
    {
        PlayFirstCycles(draw);
        return CountCycle();
    }

    public void Add(long id, int digit, string opened) =>
        database.Execute($"INSERT INTO past_rounds VALUES ({game}, {id}, {Wire.Text(digit)}, {opened}, {backend.Clock.Stamp})");

    /// <summary>Newest first.</summary>
    public List<PastDigit> Latest(int most) => database.Query(
        $"SELECT * FROM past_rounds WHERE game = {game} ORDER BY id DESC LIMIT {most}",
        row => new PastDigit(row.Integer("id"), int.Parse(row.Text("draw")), row.Text("opened"), row.Text("closed")));

    public int? DigitOf(long id) =>
        database.First($"SELECT draw FROM past_rounds WHERE game = {game} AND id = {id}", row => int.Parse(row.Text("draw")));

    void PlayFirstCycles(Func<int> draw)
    {
        if (database.Integer($"SELECT 1 FROM past_rounds WHERE game = {game} LIMIT 1") == 1)
            return;
        for (var cycle = 0; cycle < FirstCycles; cycle++)
        {
            var first = CountCycle();
            for (var place = 0; place < 3; place++)
                Add(first + place, draw(), backend.Clock.Stamp);
        }
    }

    long CountCycle() => 6 * (database.NextId($"{game} cycle") - 1) + 3 * turn + 1;
}
