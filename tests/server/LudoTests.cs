/*
 * Asks for a table over the /ludo_old socket with a signed boot value and reads the answer from
 * the events that the test socket has kept.
 */
namespace Ulvanta.Tests.Server;

public sealed class LudoTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("10", "1")]
    [InlineData("1000", "5")]
    [InlineData("500.00", "4")]
    [InlineData("7", null)]
    [InlineData("0", null)]
    public void Get_table_seats_a_boot_at_its_own_table_and_refuses_one_that_no_table_has(string boot, string? table)
    {
        var player = server.Guest();
        using var socket = server.Connect("/ludo_old");

        socket.Emit("get-table", player.Signed(new { boot_value = boot }));

        var reply = socket.Last("get-table");
        if (table is null)
        {
            // A refusal arrives under the same event name as a seating, so the code and message
            // tell them apart, and no trigger event may accompany it.
            Assert.Equal((406, "No table has this boot value"), (reply.Code(), reply.Text("message")));
            Assert.Empty(socket.All("trigger"));
        }
        else
        {
            Assert.Equal(table, reply.List("table_data")[0].Text("ludo_table_id"));
        }
    }
}
