using System.Text.Json.Serialization;
using Ulvanta.Server.Rummy;

namespace Ulvanta.Server;

/// <summary>The typed shapes that the server reads from requests, read without reflection.</summary>
[JsonSerializable(typeof(HandJson.Group[]))]
sealed partial class WireJson : JsonSerializerContext;
