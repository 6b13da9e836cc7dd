using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ulvanta.Harness;

/// <summary>Spoils a JSON message in one place: a key goes missing, or a value turns null, huge or into another type.</summary>
static class Mangler
{
    static readonly Func<JsonNode?>[] Replacements =
    [
        () => null,
        () => "",
        () => "n/a",
        () => true,
        () => -1,
        () => "-1",
        () => new JsonArray(),
        () => new JsonArray(null, 7, "x"),
        () => new JsonObject(),
        () => JsonNode.Parse("1e400"),
        () => int.MaxValue,
        () => "79228162514264337593543950335",
        () => new string('W', 20_000),
    ];

    public static string Spoil(string json, Random random)
    {
        var root = TryParse(json);

        // Some pushes carry their record as a string that holds JSON.
        if (root?.GetValueKind() == JsonValueKind.String && TryParse((string)root!) is JsonObject or JsonArray)
        {
            return JsonSerializer.Serialize(Spoil((string)root!, random));
        }

        var replacement = Replacements[random.Next(Replacements.Length)]();
        if (root is not (JsonObject { Count: > 0 } or JsonArray { Count: > 0 }))
        {
            return replacement?.ToJsonString() ?? "null";
        }

        SpoilWithin(root, replacement, random);
        return root.ToJsonString();
    }

    /// <summary>Walks down from the top, so that the few keys near it, which matter most, are hit as often as the many below.</summary>
    static void SpoilWithin(JsonNode parent, JsonNode? replacement, Random random)
    {
        var members = parent as JsonObject;
        var index = members is null && random.Next(2) == 0 ? 0 : random.Next(members?.Count ?? parent.AsArray().Count);
        if (parent[index] is (JsonObject { Count: > 0 } or JsonArray { Count: > 0 }) and var child && random.Next(4) > 0)
        {
            SpoilWithin(child, replacement, random);
        }
        else if (random.Next(5) > 0)
        {
            parent[index] = replacement;
        }
        else if (members is null)
        {
            parent.AsArray().RemoveAt(index);
        }
        else
        {
            members.RemoveAt(index);
        }
    }

    static JsonNode? TryParse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
