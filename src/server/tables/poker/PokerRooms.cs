namespace Ulvanta.Server.Tables.Poker;

/// <summary>The rooms of the poker list. A player needs ten big blinds to be dealt in.</summary>
static class PokerRooms
{
    public static IReadOnlyList<(string City, TableTerms Terms)> All { get; } =
    [
        .. new (string, decimal)[] { ("Coral Bay", 5), ("Silver Harbour", 25), ("Jade Terrace", 100), ("Ruby Quarter", 250), ("Golden Crown", 500) }
            .Select(room => (room.Item1, new TableTerms(Game.Poker, room.Item2, room.Item2 * 20, PokerTable.SeatCount))),
    ];

    public static TableTerms Chosen(Request request)
    {
        var blind = request.Number("blind_1");
        return All.FirstOrDefault(room => room.Terms.Stake == blind).Terms ?? throw new Refusal("This room is no longer open");
    }
}
