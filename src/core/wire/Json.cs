using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Ulvanta.Core;

/// <summary>Records to JSON text and back. A record is a class whose public fields are named as the keys.</summary>
public static class Json
{
    /// <summary>Writes a record, a list, a plain value or a <see cref="Form"/> with no white space.</summary>
    public static string Write(object? value) =>
        ObjectJson.Write(value is Form form ? new OrderedDictionary<string, string>(form) : value, withFields: true);

    /// <summary>Reads as tolerantly as <see cref="RecordMapper"/> describes. A JSON string that holds the JSON will do too.</summary>
    /// <exception cref="JsonException">The text is no JSON, or as a whole is not the kind of thing asked for.</exception>
    public static T Read<T>(string json)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        if (RecordMapper.Map(root, typeof(T), Empty<T>()) is T value) return value;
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

    /// <summary>A new list or dictionary to fill, made here, where its type is known when the program is built.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2091", Justification = "A native build keeps the constructor of every type that this is built for.")]
    static object? Empty<T>() =>
        typeof(T).IsAssignableTo(typeof(ICollection)) && typeof(T) is { IsArray: false, IsInterface: false, IsAbstract: false }
            ? Activator.CreateInstance<T>()
            : null;

    static JsonDocument Parse(string json) => JsonDocument.Parse(json.TrimStart('\uFEFF'));
}
