namespace Ulvanta.Server.Rummy.Deals;

/// <summary>The deal tables on the list: each entry at two and at six seats.</summary>
static class DealTerms
{
    static readonly Terms[] Listed =
    [
        .. (from boot in new[] { 20, 80, 200, 800 } from seats in new[] { 2, 6 } select (boot, seats))
            .Select((table, row) => new Terms(Game.DealRummy, row + 1, table.boot, Seats: table.seats)),
    ];

    public static IReadOnlyList<Terms> All => Listed;

    /// <summary>The client names the row by "Id", and repeats its entry and seats.</summary>
    public static Terms Chosen(Request request)
    {
        var id = request.Has("Id") ? request.Integer("Id") : request.Integer("id");
        return Array.Find(Listed, terms => terms.Id == id && terms.Boot == request.Number("boot_value")
                && terms.Seats == request.Integer("no_of_players"))
            ?? throw new Refusal("This table is no longer open");
    }
}
