using System.Text.Json.Serialization;

namespace Ulvanta.Core;

/// <summary>The shapes of the files the app keeps, written and read without reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class StoredJson : JsonSerializerContext;
