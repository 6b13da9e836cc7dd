using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ulvanta.Core;

/// <summary>
/// Fills records from a server that is loose about types. Numbers and text stand in for each other. A value that is absent,
/// null, out of range or of the wrong kind leaves that one field at its default, so an initialised field is never null.
/// </summary>
static class RecordMapper
{
    static readonly ConcurrentDictionary<Type, (string Key, FieldInfo Field)[]> Layouts = new();

    /// <summary>Null when the value cannot be the given type.</summary>
    public static object? Map(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(JsonElement)) return json.Clone();
        if (type == typeof(string)) return Text(json);
        if (type.IsValueType) return Scalar(Text(json), type);
        if (type.IsAssignableTo(typeof(IList))) return json.ValueKind == JsonValueKind.Array ? List(json, type) : null;
        if (json.ValueKind != JsonValueKind.Object) return null;
        return type.IsAssignableTo(typeof(IDictionary)) ? Dictionary(json, type) : Record(json, type);
    }

    public static string? Text(JsonElement json)
    {
        try
        {
            return json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair, as left by a server that cut a name in the middle of an emoji.
            return null;
        }
    }

    static object? Scalar(string? text, Type type)
    {
        if (type == typeof(bool) && bool.TryParse(text, out var flag)) return flag;
        if (!Money.TryParse(text, out var number)) return null;

        var kind = Type.GetTypeCode(type);
        var fits = kind switch
        {
            TypeCode.Int32 => decimal.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue,
            TypeCode.Int64 => decimal.IsInteger(number) && number is >= long.MinValue and <= long.MaxValue,
            TypeCode.Decimal or TypeCode.Double or TypeCode.Single or TypeCode.Boolean => true,
            _ => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
        };
        return fits ? Convert.ChangeType(number, kind, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Plain values keep their place, since it may mean something. A missing record is dropped: it would be a ghost row.</summary>
    static object List(JsonElement json, Type type)
    {
        var entryType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var blank = entryType == typeof(string) ? "" : entryType.IsValueType ? Activator.CreateInstance(entryType) : null;
        var entries = new ArrayList();
        foreach (var entry in json.EnumerateArray())
        {
            if ((Map(entry, entryType) ?? blank) is { } value) entries.Add(value);
        }

        var array = entries.ToArray(entryType);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    static object Dictionary(JsonElement json, Type type)
    {
        var entries = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in json.EnumerateObject())
        {
            if (Map(member.Value, type.GenericTypeArguments[1]) is { } value) entries[member.Name] = value;
        }

        return entries;
    }

    static object Record(JsonElement json, Type type)
    {
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (key, field) in Layouts.GetOrAdd(type, Layout))
        {
            if (json.TryGetProperty(key, out var member) && Map(member, field.FieldType) is { } value) field.SetValue(record, value);
        }

        return record;
    }

    static (string, FieldInfo)[] Layout(Type type) =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name, field)),
    ];
}
