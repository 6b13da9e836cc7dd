/*
 * Drives the online ludo screen with a player's taps and checks both what the player then sees and
 * what went out over HTTP and the socket. Each test builds its own World, so the recorded requests
 * and emits it counts come from its own taps.
 */
namespace Ulvanta.Tests.Ludo;

public class OnlineLudoTests
{
    [Fact]
    public void The_online_tables_list_and_a_play_makes_one_handshake_on_one_connection_that_ends_on_leaving()
    {
        using var world = new World();
        var player = world.AtLudo();
        var (http, sockets) = (player.Network.Http, player.Network.Sockets);

        player.Tap("ONLINE");
        player.Sees("Entry 10");
        player.Sees("Prize 20.00");
        var list = Assert.Single(http.To("/api/LudoOld/get_table_master"));
        Assert.Equal(["user_id", "token", "no_of_players"], list.Fields.Keys);
        Assert.Equal("2", list["no_of_players"]);
        player.Tap("Online 4");
        player.Sees("Prize 40.00");
        // Still one request: the prize of 40.00 for four players came without asking the server
        // again.
        Assert.Single(http.To("/api/LudoOld/get_table_master"));

        player.Tap("Play table 10");
        player.Sees("You have a seat at the table.");
        player.Tap("Play table 50");
        player.Sees("You have a seat at the table.");
        player.Wait(1);

        Assert.Equal(["/ludo_old"], sockets.OpenNamespaces);
        var emits = sockets.EmitsOf("get-table");
        Assert.Equal(2, emits.Count);
        // The last emit belongs to the second play, hence boot value 50. The JSON is compared as
        // text, so field order counts too.
        Assert.Equal(Json.Write(new { user_id = Configuration.GetId(), token = Configuration.GetToken(), boot_value = "50", invite_code = "948" }), emits[^1].Json);
        Assert.Equal(2, http.To("/api/LudoOld/status").Count);

        player.Tap("Disconnect");
        player.Wait(0.5f);
        Assert.Contains("\"diceValue\":\"5\"", sockets.EmitsOf("message")[^1].Json);
        // Disconnect sends a message but keeps the namespace open; it closes only after Back.
        Assert.Equal(["/ludo_old"], sockets.OpenNamespaces);

        player.Tap("Back");
        player.Wait(0.5f);
        Assert.Empty(sockets.OpenNamespaces);
    }

    [Fact]
    public void A_refused_table_list_says_why_and_the_next_tap_asks_again()
    {
        using var world = new World();
        var player = world.AtLudo();
        player.Network.Http.Reply("/api/LudoOld/get_table_master", new { code = 406, message = "Ludo tables are closed", table_data = Array.Empty<object>() });

        player.Tap("ONLINE");

        player.Sees("Ludo tables are closed");
        // With the refusal unscripted, the entry can appear only if this tap sends a new request.
        player.Network.Http.Unscript("/api/LudoOld/get_table_master");
        player.Tap("Online 2");
        player.Sees("Entry 10");
    }
}
