using System.Globalization;

namespace Ulvanta.Core;

/// <summary>Dates as the server writes them: "2025-03-09 14:05:00".</summary>
public static class ServerDate
{
    public static bool TryParse(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);

    /// <summary>"09-Mar-25" over "02:05 PM". Anything that is no date is shown as it came.</summary>
    public static string Format(string text) =>
        TryParse(text, out var date) ? date.ToString("dd-MMM-yy\nhh:mm tt", CultureInfo.InvariantCulture) : text;
}
