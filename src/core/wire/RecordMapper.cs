using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ulvanta.Core;

/// <summary>
/// Fills records from a server that is loose about types. Numbers and text stand in for each other. A value that is absent,
/// null, out of range or of the wrong kind leaves that one field at its default, so an initialised field is never null.
/// </summary>
/// <remarks>
/// It finds fields and makes records by reflection: a native build keeps every assembly of the program whole, and the lists
/// and dictionaries of other assemblies' types that it cannot make are filled in place.
/// </remarks>
[UnconditionalSuppressMessage("Trimming", "IL2062", Justification = KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
static class RecordMapper
{
    const string KeptWhole = "The program's own types are kept whole.";

    static readonly ConcurrentDictionary<Type, (string Key, FieldInfo Field)[]> Layouts = new();

    /// <summary>Null when the value cannot be the given type.</summary>
    /// <param name="existing">
    /// A list or dictionary of the type to fill in place of a new one: a native build can make records of every type at will,
    /// but lists and dictionaries only of the types that it knew when it was built, such as a record's own initialised ones.
    /// </param>
    public static object? Map(JsonElement json, Type type, object? existing = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(JsonElement)) return json.Clone();
        if (type == typeof(string)) return Text(json);
        if (type.IsValueType) return Scalar(Text(json), type);
        if (type.IsAssignableTo(typeof(IList))) return json.ValueKind == JsonValueKind.Array ? List(json, type, existing as IList) : null;
        if (json.ValueKind != JsonValueKind.Object) return null;
        return type.IsAssignableTo(typeof(IDictionary)) ? Dictionary(json, type, existing as IDictionary) : Record(json, type);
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
    static object List(JsonElement json, Type type, IList? existing)
    {
        var entryType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var blank = entryType == typeof(string) ? "" : entryType.IsValueType ? Activator.CreateInstance(entryType) : null;
        var entries = new List<object>();
        foreach (var entry in json.EnumerateArray())
        {
            if ((Map(entry, entryType) ?? blank) is { } value) entries.Add(value);
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, entries.Count);
            for (var i = 0; i < entries.Count; i++) array.SetValue(entries[i], i);
            return array;
        }

        var list = Fillable(existing) ?? (IList)Activator.CreateInstance(type)!;
        foreach (var entry in entries) list.Add(entry);
        return list;
    }

    static object Dictionary(JsonElement json, Type type, IDictionary? existing)
    {
        var entries = Fillable(existing) ?? (IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in json.EnumerateObject())
        {
            if (Map(member.Value, type.GenericTypeArguments[1]) is { } value) entries[member.Name] = value;
        }

        return entries;
    }

    static IList? Fillable(IList? list)
    {
        if (list is not { IsReadOnly: false, IsFixedSize: false }) return null;
        list.Clear();
        return list;
    }

    static IDictionary? Fillable(IDictionary? dictionary)
    {
        if (dictionary is not { IsReadOnly: false, IsFixedSize: false }) return null;
        dictionary.Clear();
        return dictionary;
    }

    static object Record(JsonElement json, Type type)
    {
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (key, field) in Layouts.GetOrAdd(type, Layout))
        {
            if (json.TryGetProperty(key, out var member) && Map(member, field.FieldType, field.GetValue(record)) is { } value)
                field.SetValue(record, value);
        }

        return record;
    }

    static (string, FieldInfo)[] Layout(Type type) =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name, field)),
    ];
}
