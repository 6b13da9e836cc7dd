using System.Text.Json;

namespace Ulvanta.Roulette.Rules;

/// <summary>The round's bets as the server takes them in one request: pretty-printed JSON, every value text.</summary>
public static class BetBatchText
{
    static readonly JsonSerializerOptions Pretty = new() { WriteIndented = true, IncludeFields = true };

    public static string Of(IEnumerable<TripleBetData> bets) => JsonSerializer.Serialize(new Wrapper([.. bets]), Pretty);

    sealed record Wrapper(List<TripleBetData> myBetData);
}
