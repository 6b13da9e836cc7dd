namespace Ulvanta.Server.Shared;

/// <summary>
/// The seats as every table's replies list them. Each table writes its own row; here is decided who is listed in which
/// order, and what the others see of a seat's player: a bot's coins or a person's wallet, and never the mobile number.
/// </summary>
static class SeatListing
{
    /// <summary>The taken seats with the asker's own first, for "get-table".</summary>
    public static List<TRow> OwnFirst<TSeat, TRow>(IEnumerable<TSeat> taken, TSeat own, Func<TSeat, TRow> row)
        where TSeat : Stay => [.. taken.OrderBy(seat => seat != own).Select(row)];

    /// <summary>Every position from 1, the empty ones too, for the status.</summary>
    public static List<TRow> EveryPosition<TSeat, TRow>(int seats, IEnumerable<TSeat> taken, Func<int, TSeat?, TRow> row)
        where TSeat : Stay =>
        [.. Enumerable.Range(1, seats).Select(position => row(position, taken.FirstOrDefault(seat => seat.Position == position)))];

    /// <summary>The wallet that a seat shows.</summary>
    public static string Wallet(Stay seat, Ledger ledger) => Wire.Money(seat.Coins ?? ledger.BalanceOf(seat.Id).Total);

    /// <summary>What a row shows of a seat's player, or of nobody.</summary>
    public static (string Name, string Mobile, string Picture, string UserType, string Wallet) Face(Stay? seat, Ledger ledger) =>
        (seat?.Name ?? "", "", seat?.Picture ?? "", seat is { IsBot: true } ? "1" : "0", seat is null ? "0.00" : Wallet(seat, ledger));
}
