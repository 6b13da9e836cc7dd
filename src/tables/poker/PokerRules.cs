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

    /// <summary>The most chips that a pile of one bet shows.</summary>
    public const int MostChips = 5;

    static readonly decimal[] Denominations = [10_000, 5_000, 1_000, 500, 100, 50, 20, 10, 5, 1];

    /// <summary>
    /// The chips that a pile shows for an amount, the largest at the bottom: two or more of a chip where that takes no more
    /// than halving the largest that fits, then the rest; never more than a few.
    /// </summary>
    public static IReadOnlyList<decimal> Chips(decimal amount)
    {
        if (amount <= 0) return [];
        var chips = new List<decimal>();
        var once = Array.FindIndex(Denominations, chip => amount >= chip);
        var twice = Array.FindIndex(Denominations, chip => amount >= 2 * chip);
        var first = once < 0 ? Denominations.Length - 1 : twice >= 0 && 2 * Denominations[twice] >= Denominations[once] ? twice : once;
        foreach (var chip in Denominations.Skip(first))
        {
            while (amount >= chip && chips.Count < MostChips)
            {
                chips.Add(chip);
                amount -= chip;
            }
        }

        return chips.Count == 0 ? [1] : chips;
    }

    /// <summary>
    /// The best five of a player's cards and the middle ones, with the name of what they make; null while fewer than five are
    /// known or a code names no card.
    /// </summary>
    public static (string Name, IReadOnlyList<string> Five)? WinningFive(IEnumerable<string> codes)
    {
        var cards = codes.Select(code => (Code: code.ToLowerInvariant(), Card: Card.Read(code))).ToList();
        if (cards.Count < 5 || cards.Exists(card => card.Card is null)) return null;

        (HandStrength Strength, IReadOnlyList<string> Five)? best = null;
        foreach (var five in FivesOf(cards.Count))
        {
            var strength = BestFive.Of([.. five.Select(i => cards[i].Card!.Value)]);
            if (best is null || strength > best.Value.Strength) best = (strength, [.. five.Select(i => cards[i].Code)]);
        }

        return (best!.Value.Strength.Category.Label, best.Value.Five);
    }

    static IEnumerable<int[]> FivesOf(int count)
    {
        for (var a = 0; a < count; a++)
            for (var b = a + 1; b < count; b++)
                for (var c = b + 1; c < count; c++)
                    for (var d = c + 1; d < count; d++)
                        for (var e = d + 1; e < count; e++)
                            yield return [a, b, c, d, e];
    }

    /// <summary>"check" 1 allows a check, 0 asks for a call or a raise, and anything else offers neither.</summary>
    public static (bool Call, bool Check) Panels(int check, bool isTurn) => (isTurn && check == 0, isTurn && check == 1);
}
