/*
 * Checks the JSON keys of the records the table scenes send, against a list kept by hand. Each row
 * of Payloads pairs the expected keys with a factory, and the one theory builds the record,
 * serializes it and compares key order and value kinds.
 */
using System.Text.Json.Nodes;
using Ulvanta.Harness;
using Ulvanta.Tables.Poker;
using Ulvanta.Tables.TeenPatti;

namespace Ulvanta.Tests.Tables;

/// <summary>What every emit carries, key by key and in order, written down apart from the records.</summary>
public class TableWireTests
{
    /// <summary>
    /// Factories rather than finished objects, so that a record is built inside the test, once the
    /// blank player exists. Rows set only some members; the other keys must come from the record
    /// itself.
    /// </summary>
    public static TheoryData<string, Func<object>> Payloads => new()
    {
        { "user_id token boot_value", () => new TPTableData() },
        { "user_id token", () => new TPTableuserData() },
        { "user_id plus bot token", () => new TPUserChaalData { plus = "1" } },
        { "user_id token timeout", () => new PackData() },
        { "user_id prev_user_id token", () => new TPSlideShowData { prev_user_id = "7" } },
        { "user_id token slide_id type", () => new TPemitslideshowData { slide_id = "1", type = "0" } },
        { "Id user_id token no_of_players tournament_id boot_value", () => new Ulvanta.Games.Seated.TabbleData() },
        { "user_id token blind_1", () => new PokerTableData() },
        { "user_id token blind_1 table_id", () => new PokerStartGame { blind_1 = "5", table_id = "9" } },
        { "user_id plus token rule value game_id chaal_type amount raise", () => new PokerUserChaalData { rule = "9", value = "21", game_id = "3", chaal_type = "2", amount = "0" } },
        { "user_id token timeout", () => new PokerPackData() },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Every_payload_carries_its_keys_in_order_and_all_as_text(string keys, Func<object> payload)
    {
        using var player = Player.Blank();
        var json = JsonNode.Parse(Json.Write(payload()))!.AsObject();

        // Comparing one joined string makes a missing, extra or reordered key fail alike.
        Assert.Equal(keys, string.Join(' ', json.Select(member => member.Key)));
        Assert.All(json, member => Assert.Equal(System.Text.Json.JsonValueKind.String, member.Value!.GetValueKind()));
    }
}
