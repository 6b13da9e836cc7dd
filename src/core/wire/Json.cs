using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ulvanta.Core;

/// <summary>Records to JSON text and back. A record is a class whose public fields are named as the keys.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Writing = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes a record, a list, a plain value or a <see cref="Form"/> with no white space.</summary>
    public static string Write(object? value) =>
        JsonSerializer.Serialize(value is Form form ? new OrderedDictionary<string, string>(form) : value, Writing);

    /// <summary>Reads as tolerantly as <see cref="RecordMapper"/> describes. A JSON string that holds the JSON will do too.</summary>
    /// <exception cref="JsonException">The text is no JSON, or as a whole is not the kind of thing asked for.</exception>
    public static T Read<T>(string json)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        if (RecordMapper.Map(root, typeof(T)) is T value) return value;
        return root.ValueKind == JsonValueKind.String
            ? Read<T>(ReadText(json))
            : throw new JsonException($"A JSON {root.ValueKind} is no {typeof(T).Name}.");
    }

    /// <summary>Null where <see cref="Read"/> would throw.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Any JSON value as text: a string without its quotes, null as "", anything else as it was written.</summary>
    public static string ReadText(string json)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        return root.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? json : RecordMapper.Text(root) ?? "";
    }

    static JsonDocument Parse(string json) => JsonDocument.Parse(json.TrimStart('\uFEFF'));
}
