using System.Text.Json;

namespace Ulvanta.Server;

/// <summary>A Socket.IO packet inside an Engine.IO message: "4", its kind, "/namespace," unless it is "/", then JSON.</summary>
sealed record SocketPacket(char Kind, string Namespace, string Json = "")
{
    public const char Connect = '0', Disconnect = '1', Event = '2', ConnectError = '4';

    /// <summary>Null when the frame is no such packet. An acknowledgement id is dropped, since no event is acknowledged.</summary>
    public static SocketPacket? Parse(string frame)
    {
        if (frame is not ['4', var kind, .. var rest])
            return null;
        var parts = rest.StartsWith('/') ? rest.Split(',', 2) : ["/", rest];
        var json = parts is [_, var tail] ? string.Concat(tail.SkipWhile(char.IsAsciiDigit)) : "";
        return new SocketPacket(kind, parts[0].Split('?')[0], json);
    }

    /// <summary>The event's name and the JSON text of its first argument, or null when the packet holds no event.</summary>
    public (string Name, string Argument)? ReadEvent()
    {
        try
        {
            using var document = JsonDocument.Parse(Json);
            return document.RootElement is { ValueKind: JsonValueKind.Array } packet
                && packet.EnumerateArray().ToArray() is [{ ValueKind: JsonValueKind.String } name, .. var arguments]
                ? (name.ToString(), arguments is [var first, ..] ? first.GetRawText() : "null")
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public override string ToString() => Namespace == "/" ? $"4{Kind}{Json}" : $"4{Kind}{Namespace},{Json}";
}
