namespace Ulvanta.Roulette.Rules;

/// <summary>
/// The cloth's bet spaces by name, and the code that each bet travels under. Straight numbers are "high" and the number;
/// 00 is "high00" or "00", and travels as -1.
/// </summary>
public static class BetIds
{
    public const int DoubleZero = -1;

    /// <summary>Every named space but the straight numbers, in code order.</summary>
    public static IReadOnlyList<(string Name, int Id)> Mappings { get; } = Build();

    static readonly Dictionary<string, int> ByName = Mappings.ToDictionary(bet => bet.Name, bet => bet.Id);

    /// <summary>The bet of a space's name; null for anything that names no bet, so that a stray tap places nothing.</summary>
    public static int? Of(string name)
    {
        if (name == "high00")
        {
            return DoubleZero;
        }

        if (ByName.TryGetValue(name, out var id))
        {
            return id;
        }

        var first = name.IndexOfAny("0123456789".ToCharArray());
        return first >= 0 && int.TryParse(name.AsSpan(first), System.Globalization.NumberStyles.None, null, out var number) && number <= 36
            ? number
            : null;
    }

    /// <summary>The space that draws a bet of this code: the first name that maps to it, or else its straight number.</summary>
    public static string NameOf(int id) => Mappings.FirstOrDefault(bet => bet.Id == id).Name ?? $"high{id}";

    static List<(string, int)> Build()
    {
        List<(string, int)> bets = [("00", DoubleZero)];
        string[] outside = ["1st 12", "2nd 12", "3rd 12", "1to18", "19to36", "even", "odd", "red", "black", "2to1row1", "2to1row2", "2to1row3"];
        var id = 37;
        foreach (var name in outside)
        {
            bets.Add((name, id++));
        }

        var numbers = Enumerable.Range(1, 36).ToArray();
        bets.AddRange(numbers.Where(n => n < 36 && n % 3 != 0).Select(n => ($"{n}and{n + 1}", id++)));
        bets.AddRange(new[] { 1, 2, 3 }.Select(n => ($"0and{n}", id++)));
        bets.AddRange(numbers.Where(n => n <= 33).Select(n => ($"{n}and{n + 3}", id++)));
        bets.Add(("01and2", id++));
        bets.Add(("02and3", id++));

        // The first six corners are named by their four numbers, the rest by their lowest and highest.
        foreach (var n in numbers.Where(n => n <= 32 && n % 3 != 0))
        {
            bets.Add((n < 10 ? $"{n}{n + 1}{n + 3}n{n + 4}" : $"{n}to{n + 4}", id++));
        }

        return bets;
    }
}
