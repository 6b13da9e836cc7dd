using System.Globalization;
using Ulvanta.Core;

namespace Ulvanta.Server;

/// <summary>How values are written in replies, where most numbers travel as text.</summary>
static class Wire
{
    public static string Money(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Date(DateTimeOffset moment) => moment.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Members and dictionary keys keep their names exactly.</summary>
    public static string Json(object? value) => ObjectJson.Write(value, withFields: false);

    /// <summary>The reply that only says that a request was accepted.</summary>
    public static object Accepted(string message = "Success") => new { message, code = 200 };
}
