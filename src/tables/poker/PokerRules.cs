using System.Globalization;

namespace Ulvanta.Tables.Poker;

/// <summary>What the poker table shows, worked out from a snapshot.</summary>
public static class PokerRules
{
    /// <summary>The seats round a table.</summary>
    public const int SeatCount = 5;

    /// <summary>The taken seats with the player's own first; empty when the player has no seat.</summary>
    public static List<PokerGameDataTableUser> Placement(IReadOnlyList<PokerGameDataTableUser> seats, string ownId)
    {
        var taken = seats.Where(seat => !seat.IsEmpty).ToList();
        var own = taken.Find(seat => seat.user_id == ownId);
        return own is null ? [] : [own, .. taken.Where(seat => seat != own)];
    }

    /// <summary>The raise button's amount: twice the pot, which is what it sends.</summary>
    public static decimal Raise(string gameAmount) => Twice(Money.Parse(gameAmount));

    /// <summary>What the slider offers at v, a percentage on top of the first player's bet.</summary>
    public static decimal SliderAmount(float v, string firstTotal) =>
        Math.Clamp((decimal)v, 0, 100) is var share && Money.Parse(firstTotal) is var bet && bet < Largest ? (1 + share / 100) * bet : 0;

    /// <summary>The sum of the ranks of the player's own cards, from 2 to 14 each.</summary>
    public static int CardSum(IEnumerable<string> codes) => codes.Sum(code => Card.Read(code)?.Rank ?? 0);

    /// <summary>An amount that no table could hold, as a garbled reply may bring, counts as none rather than overflow.</summary>
    public static decimal Twice(decimal amount) => amount < Largest ? 2 * amount : 0;

    const decimal Largest = 1_000_000_000_000m;

    /// <summary>A stake in short: as received below a thousand, and in thousands with "k" from there.</summary>
    public static string FormatNumber(string text)
    {
        var value = Money.Parse(text);
        return value switch
        {
            < 1000 => text,
            < 10_000 => (value / 1000).ToString("0.0", CultureInfo.InvariantCulture) + "k",
            _ => (value / 1000).ToString("0.#", CultureInfo.InvariantCulture) + "k",
        };
    }

    /// <summary>"check" 1 allows a check, 0 asks for a call or a raise, and anything else offers neither.</summary>
    public static (bool Call, bool Check) Panels(int check, bool isTurn) => (isTurn && check == 0, isTurn && check == 1);
}
