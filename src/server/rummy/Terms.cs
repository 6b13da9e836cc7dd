using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>What a table is played for. Players who ask for equal terms are seated together.</summary>
/// <param name="Id">The row of the table list; 0 for practice and private tables.</param>
/// <param name="Boot">Points: the most that a game can cost. Pool: the entry.</param>
/// <param name="PoolPoints">The total that puts a player out of a pool.</param>
sealed record Terms(Game Kind, int Id, decimal Boot, int PoolPoints = 0, int Seats = 6, bool IsPrivate = false)
{
    static readonly Terms Practice = new(Game.PointRummy, Id: 0, Boot: 0);

    static readonly Terms[] Listed =
    [
        .. new[] { 8, 20, 40, 80, 160, 400, 800, 2000 }.Select((boot, row) => new Terms(Game.PointRummy, row + 1, boot)),
        .. (from boot in new[] { 25, 100, 500, 2000 } from points in new[] { 101, 201 } select (boot, points))
            .Select((pool, row) => new Terms(Game.PoolRummy, row + 1, pool.boot, pool.points)),
    ];

    public decimal PointValue => Boot / Judge.FullCount;

    /// <summary>The table list for the number of seats that the request names.</summary>
    public static List<Terms> Offered(Game kind, Request request)
    {
        var seats = SeatsOf(request);
        return [.. Listed.Where(terms => terms.Kind == kind).Select(terms => terms with { Seats = seats })];
    }

    public static Terms Chosen(Game kind, Request request)
    {
        var boot = request.Number("boot_value");
        if (kind == Game.PointRummy && boot == 0)
            return Practice with { Seats = SeatsOf(request) };

        return Offered(kind, request).Find(terms => terms.Boot == boot && (kind == Game.PointRummy || terms.Id == request.Integer("id")))
            ?? throw new Refusal("This table is no longer open");
    }

    static int SeatsOf(Request request) =>
        request.Integer("no_of_players") is (2 or 6) and var seats ? (int)seats : throw new Refusal("Invalid no_of_players");
}
