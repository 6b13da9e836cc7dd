using System.Globalization;
using System.Text.RegularExpressions;

namespace Ulvanta.Core;

/// <summary>Amounts as they travel and as they are shown: always with a point, whatever the player's region.</summary>
public static partial class Money
{
    /// <summary>Commas count only as proper thousands groups, so that "12,50" is refused and never read as 1250.</summary>
    public static bool TryParse(string? text, out decimal amount)
    {
        var grouped = text is not null && text.Contains(',') && Grouped().IsMatch(text);
        return decimal.TryParse(text, grouped ? NumberStyles.Number : NumberStyles.Float, CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>Zero when the text is no number.</summary>
    public static decimal Parse(string? text) => TryParse(text, out var amount) ? amount : 0;

    /// <summary>Exactly two decimals, halves away from zero: "1234.50".</summary>
    public static string Format(decimal amount) =>
        Math.Round(amount, 2, MidpointRounding.AwayFromZero).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Two decimals, or "0.00" when the text is no number.</summary>
    public static string Format(string? text) => Format(Parse(text));

    /// <summary>Every digit that matters and no other: "50", "12.5".</summary>
    public static string Plain(decimal amount) => amount.ToString("0.############################", CultureInfo.InvariantCulture);

    /// <summary>Thousands from 1,000 on: "1.0k", "12.3k", "15k". Anything else, number or not, stays as it came.</summary>
    public static string Thousands(string text) => Parse(text) is >= 1000 and var amount
        ? (amount / 1000).ToString(amount < 10_000 ? "0.0" : "0.#", CultureInfo.InvariantCulture) + "k"
        : text;

    [GeneratedRegex(@"^-?[1-9]\d{0,2}(,\d{2,3})*,\d{3}(\.\d+)?$")]
    private static partial Regex Grouped();
}
