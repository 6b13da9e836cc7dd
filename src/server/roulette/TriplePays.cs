namespace Ulvanta.Server.Roulette;

/// <summary>
/// The three-wheel game's pay table. A digit is drawn each round, three make a cycle. A single digit pays on its own round; a
/// three-digit box, taken only in a cycle's first round, pays on the cycle's three digits in their sorted form.
/// </summary>
static class TriplePays
{
    /// <summary>One chance in ten: 95%.</summary>
    public const decimal Digit = 9.5m;

    /// <summary>The most that one spot takes from one batch.</summary>
    public const decimal LargestBet = 100_000;

    /// <summary>Three different digits come up in 6 orders of 1000, a pair in 3, three alike in 1: 90% each.</summary>
    public static decimal Box(string box) => box.Distinct().Count() switch
    {
        3 => 150,
        2 => 300,
        _ => 900,
    };

    /// <summary>The digits without their zeros in ascending order, then a "0" for each zero: 3, 0, 7 is "370".</summary>
    public static string SortedForm(IEnumerable<int> digits)
    {
        int[] drawn = [.. digits];
        return string.Concat(drawn.Where(digit => digit != 0).Order()) + new string('0', drawn.Count(digit => digit == 0));
    }

    public static bool IsDigit(string bet) => bet is [>= '0' and <= '9'];

    /// <summary>A box exists for each sorted form, 220 in all.</summary>
    public static bool IsBox(string bet) => bet.Length == 3 && bet.All(char.IsAsciiDigit) && SortedForm(bet.Select(c => c - '0')) == bet;

    /// <summary>What a stake on <paramref name="bet"/> brings back for each unit, once the round's digit is known.</summary>
    /// <param name="cycle">The digits of the cycle so far, this round's last.</param>
    public static decimal ReturnOn(string bet, IReadOnlyList<int> cycle) =>
        IsDigit(bet) ? (bet[0] - '0' == cycle[^1] ? Digit : 0)
        : cycle.Count == 3 && SortedForm(cycle) == bet ? Box(bet)
        : 0;
}
