/*
 * Pins down the formats that the app exchanges with its servers. `Json.Read` must bear loosely
 * typed replies, losing a bad field but not the record around it, while a body that is no object
 * throws. Amounts and dates must show the same whatever the region. For writing, the expected text
 * comes from System.Text.Json or the socket library at run time, so the app's own writers are
 * compared with the real thing.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ulvanta.Server;

namespace Ulvanta.Tests.Core;

public class WireTests
{
    [Fact]
    public void Numbers_and_text_stand_in_for_each_other()
    {
        // A number read as text keeps its spelling, so 12.50 does not become 12.5, while 4.0 still
        // fits a whole number. Unknown names are skipped.
        var read = Json.Read<Sample>("""{"code":"200","message":12.50,"price":"1e2","open":"1","seats":["3",4.0],"unknown":{}}""");

        Assert.Equal((200, "12.50", 100m, true), (read.code, read.message, read.price, read.open));
        Assert.Equal([3, 4], read.seats);
    }

    /// <summary>
    /// `nested` is used for both a record and a list. The rows cover null, wrong kinds, numbers too
    /// large or not whole, and half a surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("null", "null", "null")]
    [InlineData("99999999999", "[1]", "[]")]
    [InlineData("1e999", "{}", "\"\"")]
    [InlineData("\"many\"", "\"\\ud83c\"", "false")]
    [InlineData("1.5", "null", "7")]
    public void An_unusable_value_costs_only_its_own_field(string code, string message, string nested)
    {
        // The price comes last, so reading 5 proves that the reader got past every bad value
        // before it.
        var read = Json.Read<Sample>($$"""{"code":{{code}},"message":{{message}},"last":{{nested}},"rows":{{nested}},"price":5}""");

        Assert.Equal((0, "", "", 5m), (read.code, read.message, read.last.message, read.price));
        Assert.Empty(read.rows);
    }

    [Fact]
    public void Lists_never_hold_null()
    {
        var read = Json.Read<Sample>("""{"rows":[null,{"code":1},"x"],"names":["a",null,3]}""");

        // The null and the "x" are dropped from a list of records, whereas a null among texts
        // becomes an empty text and keeps its place.
        Assert.Equal(1, Assert.Single(read.rows).code);
        Assert.Equal(["a", "", "3"], read.names);
    }

    /// <summary>
    /// A bad field is forgiven, a bad body is not. `ThrowsAny` also accepts exceptions derived from
    /// `JsonException`.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"ok\"")]
    [InlineData("<html>")]
    public void What_is_no_object_is_no_record(string body) => Assert.ThrowsAny<JsonException>(() => Json.Read<Reply>(body));

    /// <summary>
    /// Halves round away from zero, so 0.125 gives 0.13 and not 0.12. A comma counts as a group
    /// separator only where one belongs: "12,50" is unreadable and shows as 0.00, as does 1e40,
    /// which exceeds a decimal. An empty amount falls back to the stored wallet of 77.
    /// </summary>
    [Theory]
    [InlineData("1234.5", "1234.50")]
    [InlineData("0.125", "0.13")]
    [InlineData("-0.125", "-0.13")]
    [InlineData("1,234.50", "1234.50")]
    [InlineData("12,50", "0.00")]
    [InlineData("1e40", "0.00")]
    [InlineData("lots", "0.00")]
    [InlineData("", "77.00")]
    public void Amounts_read_and_show_the_same_in_every_region(string amount, string shown)
    {
        using var rig = new CoreRig();
        // `InvariantCulture` is read-only, so its separators can be swapped only on a clone.
        var commaRegion = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaRegion.NumberFormat.NumberDecimalSeparator, commaRegion.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commaRegion;
        Configuration.SetWallet("77");

        Assert.Equal(shown, CommonUtil.GetFormattedWallet(amount));
    }

    /// <summary>
    /// Hour 00 shows as 12 AM and noon as 12 PM. Year 0 is no valid date, so that text comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("2025-03-09 00:05:59", "09-Mar-25\n12:05 AM")]
    [InlineData("2025-12-31 12:00:00", "31-Dec-25\n12:00 PM")]
    [InlineData("0000-00-00 00:00:00", "0000-00-00 00:00:00")]
    public void Dates_are_shown_on_two_lines_or_as_they_came(string sent, string shown) => Assert.Equal(shown, ServerDate.Format(sent));

    /// <summary>What the app sends and the local server replies, next to what the serializer writes by reflection.</summary>
    public static TheoryData<object> Shapes() =>
    [
        new { nothing = (string?)null, shown = "" },
        "é <b> & 'x' \u2028 😀 \"q\" \\ \t \u0001",
        new { amount = 12.50m, whole = 100m, tiny = 0.1, large = 1e20, half = 0.5f, count = -3L, letter = 'x', flag = true },
        new { none = (int?)null, some = (int?)7, kind = DayOfWeek.Friday, when = new DateTime(2025, 3, 9, 14, 5, 0), list = new[] { 1, 2 } },
        new Derived { own = "o", Base = "b" },
        new { declared = (Parent)new Derived(), held = (object)new Derived(), rows = new Parent[] { new Derived() } },
        new { lazy = Enumerable.Range(1, 3).Select(i => new { i, text = $"#{i}" }), empty = Array.Empty<string>() },
        new Dictionary<string, object?> { ["b"] = 1, ["a"] = new List<object?> { "x", null, 2.25m } },
        new { element = JsonDocument.Parse("""{"a":"é<","n":1.50,"e":1e3}""").RootElement, node = new JsonObject { ["k"] = "v", ["n"] = 5 } },
        new { pair = (1, "x"), record = new Pair(2, "y") },
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Requests_and_replies_are_written_as_the_serializer_writes_them(object value)
    {
        static string Reflected(object value, bool fields) => JsonSerializer.Serialize(value,
            new JsonSerializerOptions { IncludeFields = fields, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

        // The two writers differ in fields: `Json.Write` includes them and `Wire.Json` leaves them
        // out. The tuple (1, "x") has nothing but fields, so the second writes it as an empty
        // object.
        Assert.Equal(Reflected(value, fields: true), Json.Write(value));
        Assert.Equal(Reflected(value, fields: false), Wire.Json(value));
    }

    [Fact]
    public void A_form_is_one_object_of_texts_in_its_order()
    {
        var form = new Form { { "user_id", "7" }, { "amount", 12.50m }, { "name", "Ana \"A\"" } };
        // Setting a name again replaces its value but keeps its place, so `user_id` stays first.
        form["user_id"] = "8";

        Assert.Equal("""{"user_id":"8","amount":"12.5","name":"Ana \"A\""}""", Json.Write(form));
    }

    [Fact]
    public void An_emit_carries_its_JSON_as_the_socket_library_writes_it()
    {
        var argument = SocketIOLink.Arguments.Parse("""{"name":"é <b> & 'x' + 😀","amount":12.50,"rows":[1e3,null,true],"text":"{\"a\":1}"}""");

        // The payload holds characters that serializers may escape and numbers such as 12.50 and
        // 1e3 that could be respelled, so any difference shows up.
        Assert.Equal(new SocketIOClient.JsonSerializer.SystemTextJsonSerializer().Serialize([argument]).Json,
            new SocketIOLink.Arguments().Serialize([argument]).Json);
    }

    /// <summary>
    /// Held as a `Parent`, a `Derived` is written with only the members declared here; held as an
    /// object, with all of its own.
    /// </summary>
    public class Parent
    {
        public string Base { get; set; } = "p";
        public int parentField = 1;
    }

    public sealed class Derived : Parent
    {
        public string own = "d";
        public int Own2 => 2;
    }

    public sealed record Pair(int Number, string Text)
    {
        public int field = 3;
    }

    /// <summary>
    /// Has a field for each kind of value the reader converts. None may end up null, as the tests
    /// read `last.message` and `rows` without a check.
    /// </summary>
    public sealed class Sample : Reply
    {
        public decimal price;
        public bool open;
        public int[] seats = [];
        public List<string> names = [];
        public List<Reply> rows = [];
        public Reply last = new();
    }
}
