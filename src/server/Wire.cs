using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ulvanta.Server;

/// <summary>How values are written in replies, where most numbers travel as text.</summary>
static class Wire
{
    static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Money(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Date(DateTimeOffset moment) => moment.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Members and dictionary keys keep their names exactly.</summary>
    public static string Json(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The reply that only says that a request was accepted.</summary>
    public static object Accepted(string message = "Success") => new { message, code = 200 };
}
