using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ulvanta.Roulette.Rules;

/// <summary>The round's bets as the server takes them in one request: pretty-printed JSON, every value text.</summary>
public static class BetBatchText
{
    public static string Of(IEnumerable<TripleBetData> bets) => JsonSerializer.Serialize(new Wrapper([.. bets]), BetBatchJson.Default.Wrapper);

    internal sealed record Wrapper(List<TripleBetData> myBetData);
}

/// <summary>The batch's shape, written without reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, IncludeFields = true)]
[JsonSerializable(typeof(BetBatchText.Wrapper))]
sealed partial class BetBatchJson : JsonSerializerContext;
