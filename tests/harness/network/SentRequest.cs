using System.Text;
using System.Text.Json.Nodes;

namespace Ulvanta.Harness;

public enum BodyKind
{
    None,
    Multipart,
    Json,
}

/// <summary>A request as it went over the wire. <paramref name="Path"/> keeps its case and its doubled slashes.</summary>
public sealed record SentRequest(string Path, BodyKind Kind, OrderedDictionary<string, string> Fields, string? Token)
{
    public string this[string field] => Fields[field];

    /// <summary>Everything but the values, for comparing with what the server expects: "/api/User/wallet Multipart user_id token".</summary>
    public string Shape => $"{Path} {Kind} {string.Join(' ', Fields.Keys)}";

    /// <summary>Whether this is a request for a path that ends like this, whatever the case.</summary>
    public bool IsFor(string path) => Path.EndsWith(path, StringComparison.OrdinalIgnoreCase);

    internal static SentRequest From(HttpRequestMessage message)
    {
        var fields = new OrderedDictionary<string, string>();
        var kind = message.Content switch { null => BodyKind.None, MultipartFormDataContent => BodyKind.Multipart, _ => BodyKind.Json };
        if (message.Content is MultipartFormDataContent form)
        {
            foreach (var part in form)
            {
                fields[part.Headers.ContentDisposition!.Name!.Trim('"')] = Encoding.UTF8.GetString(Bytes(part));
            }
        }
        else if (message.Content is { } body && JsonNode.Parse(Bytes(body)) is JsonObject members)
        {
            foreach (var (name, value) in members)
            {
                fields[name] = value?.ToString() ?? "";
            }
        }

        var token = message.Headers.TryGetValues("Token", out var values) ? values.Single() : null;
        return new SentRequest(message.RequestUri!.AbsolutePath, kind, fields, token);
    }

    internal static byte[] Bytes(HttpContent content)
    {
        using var copy = new MemoryStream();
        content.CopyTo(copy, null, CancellationToken.None);
        return copy.ToArray();
    }
}
