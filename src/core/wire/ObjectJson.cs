using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ulvanta.Core;

/// <summary>
/// Writes an object of any shape, anonymous ones included, as JSON by its public members, with no code made at run time, so
/// that a native build writes exactly what any other build does. The forms are those of System.Text.Json: a member declared
/// as a class is written as that class even when it holds a subclass, and only one declared as <c>object</c> is written as
/// what it holds; a class's own properties come first, then its own fields, then those of the class it derives from.
/// </summary>
/// <remarks>
/// It reads members by reflection, which a trimmed program keeps only for the types it is told to keep: the program keeps
/// every assembly of its own whole.
/// </remarks>
static class ObjectJson
{
    const string KeptWhole = "The program keeps its own assemblies whole.";

    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly ConcurrentDictionary<(Type, bool), Member[]> Layouts = new();

    /// <summary>Writes the value with no white space. Fields count as members only when <paramref name="withFields"/>.</summary>
    /// <exception cref="NotSupportedException">The value holds a kind of thing that has no JSON form here.</exception>
    public static string Write(object? value, bool withFields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Options)) new Walk(writer, withFields).Value(value, typeof(object));
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    readonly record struct Member(string Name, Type Type, Func<object, object?> Get);

    readonly struct Walk(Utf8JsonWriter writer, bool withFields)
    {
        public void Value(object? value, Type declared)
        {
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }

            var type = Nullable.GetUnderlyingType(declared) ?? declared;
            if (type == typeof(object)) type = value.GetType();
            if (!Scalar(value, type) && !Special(value))
            {
                if (value is IDictionary dictionary) Dictionary(dictionary, type);
                else if (value is IEnumerable list) List(list, type);
                else Record(value, type);
            }
        }

        bool Scalar(object value, Type type)
        {
            if (type.IsEnum) value = Convert.ChangeType(value, Enum.GetUnderlyingType(type), null);
            switch (value)
            {
                case string text: writer.WriteStringValue(text); break;
                case bool flag: writer.WriteBooleanValue(flag); break;
                case char letter: writer.WriteStringValue([letter]); break;
                case int number: writer.WriteNumberValue(number); break;
                case long number: writer.WriteNumberValue(number); break;
                case decimal number: writer.WriteNumberValue(number); break;
                case double number: writer.WriteNumberValue(number); break;
                case float number: writer.WriteNumberValue(number); break;
                case short number: writer.WriteNumberValue(number); break;
                case byte number: writer.WriteNumberValue(number); break;
                case sbyte number: writer.WriteNumberValue(number); break;
                case ushort number: writer.WriteNumberValue(number); break;
                case uint number: writer.WriteNumberValue(number); break;
                case ulong number: writer.WriteNumberValue(number); break;
                case DateTime moment: writer.WriteStringValue(moment); break;
                case DateTimeOffset moment: writer.WriteStringValue(moment); break;
                case Guid id: writer.WriteStringValue(id); break;
                default: return false;
            }
            return true;
        }

        bool Special(object value)
        {
            switch (value)
            {
                case JsonElement element: element.WriteTo(writer); break;
                case JsonDocument document: document.WriteTo(writer); break;
                case JsonNode node: node.WriteTo(writer); break;
                default: return false;
            }
            return true;
        }

        void Dictionary(IDictionary dictionary, Type type)
        {
            var valueType = Arguments(type, typeof(IDictionary<,>))?[1] ?? typeof(object);
            writer.WriteStartObject();
            foreach (DictionaryEntry entry in dictionary)
            {
                writer.WritePropertyName(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture)!);
                Value(entry.Value, valueType);
            }
            writer.WriteEndObject();
        }

        void List(IEnumerable list, Type type)
        {
            var entryType = type.IsArray ? type.GetElementType()! : Arguments(type, typeof(IEnumerable<>))?[0] ?? typeof(object);
            writer.WriteStartArray();
            foreach (var entry in list) Value(entry, entryType);
            writer.WriteEndArray();
        }

        void Record(object value, Type type)
        {
            if (type.IsPrimitive || type.IsPointer || value is Delegate or Type)
                throw new NotSupportedException($"A {type.Name} has no JSON form.");

            writer.WriteStartObject();
            foreach (var member in Layouts.GetOrAdd((type, withFields), Layout))
            {
                writer.WritePropertyName(member.Name);
                Value(member.Get(value), member.Type);
            }
            writer.WriteEndObject();
        }

        /// <summary>The type arguments of the generic interface that the type is or implements, if it does.</summary>
        [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "A type's interfaces are never trimmed away from it.")]
        static Type[]? Arguments(Type type, Type generic) =>
            (type.IsGenericType && type.GetGenericTypeDefinition() == generic ? type : null)?.GenericTypeArguments
            ?? type.GetInterfaces().FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic)?.GenericTypeArguments;

        /// <summary>A member hidden by one of the same name in a derived class is left out.</summary>
        [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
        [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = KeptWhole)]
        static Member[] Layout((Type Type, bool WithFields) key)
        {
            const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var members = new List<Member>();
            var names = new HashSet<string>();
            for (var type = key.Type; type is not null && type != typeof(object) && type != typeof(ValueType); type = type.BaseType)
            {
                foreach (var property in type.GetProperties(Own))
                {
                    if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && names.Add(property.Name))
                        members.Add(new(property.Name, property.PropertyType, property.GetValue));
                }

                if (!key.WithFields) continue;
                foreach (var field in type.GetFields(Own))
                {
                    if (names.Add(field.Name)) members.Add(new(field.Name, field.FieldType, field.GetValue));
                }
            }
            return [.. members];
        }
    }
}
