/*
 * Converts groups of cards between the client's JSON and the game's arrays, refusing JSON that
 * does not parse and marking outgoing groups by the judge's verdict.
 */
using System.Text.Json;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Server.Rummy;

/// <summary>A hand's groups as they travel. The client's own verdict in "card_group" is never read.</summary>
static class HandJson
{
    internal sealed record Group(string?[]? cards);

    public static IReadOnlyList<RummyCard[]> Read(Request request)
    {
        try
        {
            // A request without the field, or with a JSON null in it, yields an empty list.
            var groups = request.Has("json") ? JsonSerializer.Deserialize(request.Text("json"), WireJson.Default.GroupArray) : [];
            // Null groups and groups without cards are dropped, so [null, {"cards":[]}] reads as
            // no groups.
            return [.. (groups ?? []).Select(group => (group?.cards ?? []).Select(Card).ToArray()).Where(group => group.Length > 0)];
        }
        catch (JsonException)
        {
            throw new Refusal("Invalid json");
        }
    }

    public static RummyCard Card(string? code) => RummyCard.Read(code) ?? throw new Refusal("Invalid card");

    public static IEnumerable<object> Write(IEnumerable<RummyCard[]> groups, Judge judge) => groups.Select(group => new
    {
        card_group = judge.Classify(group) switch { Meld.None => "0", Meld.Set => "6", _ => "5" },
        cards = group.Select(card => card.Code),
    });
}
