using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

/// <summary>Strict readers: a key that is missing or of the wrong JSON type fails the test.</summary>
static class ReplyReading
{
    public static int Code(this JsonNode reply) => reply.Member("code").GetValue<int>();

    public static string Text(this JsonNode reply, string key) => reply.Member(key).GetValue<string>();

    public static List<JsonNode> List(this JsonNode reply, string key) => [.. reply.Member(key).AsArray().Select(entry => entry!)];

    /// <summary>The object's keys in order, with a blank between them.</summary>
    public static string Keys(this JsonNode reply) => string.Join(' ', reply.AsObject().Select(member => member.Key));

    static JsonNode Member(this JsonNode reply, string key) => reply[key] ?? throw new KeyNotFoundException($"No {key} in {reply}");
}
