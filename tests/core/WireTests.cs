using System.Globalization;
using System.Text.Json;

namespace Ulvanta.Tests.Core;

public class WireTests
{
    [Fact]
    public void Numbers_and_text_stand_in_for_each_other()
    {
        var read = Json.Read<Sample>("""{"code":"200","message":12.50,"price":"1e2","open":"1","seats":["3",4.0],"unknown":{}}""");

        Assert.Equal((200, "12.50", 100m, true), (read.code, read.message, read.price, read.open));
        Assert.Equal([3, 4], read.seats);
    }

    [Theory]
    [InlineData("null", "null", "null")]
    [InlineData("99999999999", "[1]", "[]")]
    [InlineData("1e999", "{}", "\"\"")]
    [InlineData("\"many\"", "\"\\ud83c\"", "false")]
    [InlineData("1.5", "null", "7")]
    public void An_unusable_value_costs_only_its_own_field(string code, string message, string nested)
    {
        var read = Json.Read<Sample>($$"""{"code":{{code}},"message":{{message}},"last":{{nested}},"rows":{{nested}},"price":5}""");

        Assert.Equal((0, "", "", 5m), (read.code, read.message, read.last.message, read.price));
        Assert.Empty(read.rows);
    }

    [Fact]
    public void Lists_never_hold_null()
    {
        var read = Json.Read<Sample>("""{"rows":[null,{"code":1},"x"],"names":["a",null,3]}""");

        Assert.Equal(1, Assert.Single(read.rows).code);
        Assert.Equal(["a", "", "3"], read.names);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"ok\"")]
    [InlineData("<html>")]
    public void What_is_no_object_is_no_record(string body) => Assert.ThrowsAny<JsonException>(() => Json.Read<Reply>(body));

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
        var commaRegion = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaRegion.NumberFormat.NumberDecimalSeparator, commaRegion.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commaRegion;
        Configuration.SetWallet("77");

        Assert.Equal(shown, CommonUtil.GetFormattedWallet(amount));
    }

    [Theory]
    [InlineData("2025-03-09 00:05:59", "09-Mar-25\n12:05 AM")]
    [InlineData("2025-12-31 12:00:00", "31-Dec-25\n12:00 PM")]
    [InlineData("0000-00-00 00:00:00", "0000-00-00 00:00:00")]
    public void Dates_are_shown_on_two_lines_or_as_they_came(string sent, string shown) => Assert.Equal(shown, ServerDate.Format(sent));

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
