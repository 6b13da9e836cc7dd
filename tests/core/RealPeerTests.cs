/*
 * Checks API calls and game sockets over real connections while the server restarts, freezes,
 * redirects or refuses a transport. Connect builds a rig wired to a peer, Post returns the message
 * of a reply, and Seen fetches the peer's own record of what reached it. Socket tests collect
 * events in lists and wait until a count is reached, because real connections have no fixed
 * timing. The rig is disposed at the end of the test method, before Dispose releases the handler
 * and the shared peer.
 */
namespace Ulvanta.Tests.Core;

/// <summary>The real network handler and socket transport against Node's HTTP server and its socket.io package.</summary>
public sealed class RealPeerTests : IDisposable
{
    readonly NodePeer peer = new();
    readonly NetworkHandler network = new();

    public void Dispose()
    {
        network.Dispose();
        peer.Dispose();
    }

    [Fact]
    public void Forms_arrive_in_order_and_untouched_before_and_after_a_restart()
    {
        using var rig = Connect();
        var form = new Form { { "z", "" }, { "name", "Zoë \"&=\" 🂡" }, { "amount", 12.50m } };
        // The peer answers with the path, the token and the fields as it received them. The
        // decimal 12.50m arrives as "12.5", and the empty field is still sent.
        const string Arrived = """the-api-token [["z",""],["name","Zoë \"&=\" 🂡"],["amount","12.5"]]""";

        Assert.Equal($"//api/jackpot/place_bet {Arrived}", Post(rig, Configuration.Jackpot_TeenPatti_PutBet, form));
        peer.Kill();
        // With the peer down, TryPost gives null instead of throwing. The same rig must then work
        // again once the peer is back.
        Assert.Null(rig.Run(() => rig.App.Api.TryPost<Reply>(Configuration.wallet, form)));
        peer.Start();
        Assert.Equal($"/api/User/wallet {Arrived}", rig.Run(() => rig.App.Api.PostRaw<Reply>(Configuration.wallet, form)).message);
        Assert.Equal("/winners undefined []", rig.Run(() => rig.App.Api.Get<Reply>("/winners")).message);
    }

    [Fact]
    public void A_bet_whose_connection_breaks_is_not_sent_again()
    {
        using var rig = Connect();
        // This first call lets the next one travel over a connection that is already open. The
        // record must still show a single POST /drop, since a repeated bet could be placed twice.
        Post(rig, "/warm", new PlayerForm());

        Assert.Null(rig.Run(() => rig.App.Api.TryPost<Reply>("/drop", new PlayerForm())));

        Assert.Equal(["POST /warm", "POST /drop"], Seen(rig));
    }

    [Fact]
    public void Tokens_follow_a_redirect_only_within_their_host()
    {
        using var rig = Connect();
        var away = "/move?" + Uri.EscapeDataString(peer.Host.Replace("127.0.0.1", "localhost") + "/away");

        Assert.Equal("""/near the-api-token [["a","1"]]""", Post(rig, "/move?%2Fnear", new Form { { "a", 1 } }));
        // A post, which carries the token and the form, is not followed to the other host and
        // gives null. The plain Get is followed, and arrives with neither token nor fields.
        Assert.Null(rig.Run(() => rig.App.Api.TryPost<Reply>(away, new PlayerForm())));
        Assert.Equal("/away undefined []", rig.Run(() => rig.App.Api.Get<Reply>(away)).message);
        Assert.DoesNotContain("POST /away", Seen(rig));
    }

    [Fact]
    public void Events_arrive_whole_and_in_order_and_a_last_emit_leaves_before_closing()
    {
        using var rig = Connect();
        var table = rig.Screen.Add(new Node());
        var socket = new GameSocket(table, "/table");
        // The text mixes two-byte and four-byte characters with quotes that need escaping. Its
        // 30,000 repeats of 7 bytes make 210,000 bytes of UTF-8, so any cut or wrong decoding
        // would show.
        var (numbers, echoes, longText) = (new List<int>(), new List<string>(), string.Concat(Enumerable.Repeat("ë🂡\"", 30_000)));
        socket.On<int>("number", numbers.Add);
        socket.On<Reply>("echo", reply => echoes.Add(reply.message));
        // Destroying the table node closes its socket. An emit from Closing must still get out, so
        // the peer has to record "left" before "disconnected".
        socket.Closing += () => socket.Emit("leave-table", new PlayerForm());
        rig.Until(() => socket.IsConnected);

        socket.Emit("count", 500);
        socket.Emit("echo", new Reply { message = longText });
        socket.EmitAsText("echo", new Form { { "message", "as text" } });
        rig.Until(() => echoes.Count == 2);
        table.Destroy();

        // No separate wait for the numbers is needed: they were requested before the echoes, so
        // with order kept they have all arrived by now.
        Assert.Equal(Enumerable.Range(0, 500), numbers);
        Assert.Equal([longText, "as text"], echoes);
        rig.Until(() => Seen(rig).Contains("disconnected"));
        Assert.Equal(["left", "disconnected"], Seen(rig));
    }

    [Theory]
    [InlineData("restarts")]
    [InlineData("freezes")]
    public void The_socket_comes_back_when_the_server(string mishap)
    {
        using var rig = Connect();
        var socket = new GameSocket(rig.Screen, "/table");
        var news = new List<string>();
        socket.On<string>("echo", news.Add);
        // Runs on each connection, so every "joined" in the news stands for one successful connect
        // and a round trip to the peer.
        socket.Connected += () => socket.Emit("echo", "joined");
        socket.Disconnected += () => news.Add("lost");
        rig.Until(() => news.Count == 1);

        if (mishap == "freezes")
        {
            socket.Emit("freeze", "");
        }
        else
        {
            peer.Kill();
            // Waiting for "lost" before starting the peer again makes sure that the client has
            // noticed the break.
            rig.Until(() => news.Count == 2);
            peer.Start();
        }

        rig.Until(() => news.Count == 3);
        Assert.Equal(["joined", "lost", "joined"], news);
        if (mishap == "freezes") rig.Until(() => Seen(rig).Contains("hung up"));
    }

    [Fact]
    public void A_refused_namespace_ends_the_attempt_without_opening()
    {
        using var rig = Connect();
        var socket = new GameSocket(rig.Screen, "/no_such_game");
        var connected = false;
        socket.Connected += () => connected = true;

        rig.Until(() => rig.Logged.Contains("The link to /no_such_game ended"));

        Assert.False(connected);
        // The attempt must be over within nine seconds of real time, without Connected having been
        // raised.
        Assert.InRange(rig.Stage.RealTime, 0, 9);
    }

    [Fact]
    public void A_server_that_refuses_WebSocket_is_reached_by_long_polling_and_comes_back_after_a_restart_or_a_freeze()
    {
        // Declared before the rig, so it is disposed after it: using declarations are released in
        // reverse order.
        using var pollingOnly = new NodePeer("polling");
        using var rig = Connect(pollingOnly);
        var socket = new GameSocket(rig.Screen, "/table");
        var (news, numbers) = (new List<string>(), new List<int>());
        socket.On<string>("echo", news.Add);
        socket.On<int>("number", numbers.Add);
        socket.Connected += () => socket.Emit("echo", "joined");
        socket.Disconnected += () => news.Add("lost");
        rig.Until(() => news.Count == 1);
        Assert.InRange(rig.Stage.RealTime, 0, 3);

        socket.Emit("count", 300);
        rig.Until(() => numbers.Count == 300);
        pollingOnly.Kill();
        rig.Until(() => news.Count == 2);
        pollingOnly.Start();
        rig.Until(() => news.Count == 3);
        socket.Emit("freeze", "");
        rig.Until(() => news.Count == 5);

        Assert.Equal(["joined", "lost", "joined", "lost", "joined"], news);
        Assert.Equal(Enumerable.Range(0, 300), numbers);
        // There were three connections, but the list holds two because the peer lost its record
        // when it was killed. The two are those after the restart and after the freeze.
        Assert.Equal(["polling", "polling"], rig.Run(() => rig.App.Api.Get<List<string>>("/connections")));
    }

    [Fact]
    public void A_swallowed_WebSocket_upgrade_is_given_up_for_long_polling_within_the_first_attempt()
    {
        using var silent = new NodePeer("silent-upgrade");
        using var rig = Connect(silent);
        var socket = new GameSocket(rig.Screen, "/table");

        rig.Until(() => socket.IsConnected);

        // Exactly one such line shows that the fallback came within the first attempt and not
        // after a second WebSocket try.
        Assert.Single(rig.Logged.Split('\n'), line => line.Contains("did not answer over WebSocket"));
        Assert.Equal(["polling"], rig.Run(() => rig.App.Api.Get<List<string>>("/connections")));
    }

    [Fact]
    public void WebSocket_is_taken_where_the_server_offers_it()
    {
        using var rig = Connect();
        var socket = new GameSocket(rig.Screen, "/table");
        rig.Until(() => socket.IsConnected);

        Assert.Equal(["websocket"], rig.Run(() => rig.App.Api.Get<List<string>>("/connections")));
    }

    static string Post(CoreRig rig, string url, Form form) => rig.Run(() => rig.App.Api.Post<Reply>(url, form)).message;

    static List<string> Seen(CoreRig rig) => rig.Run(() => rig.App.Api.Get<List<string>>("/seen"));

    /// <summary>
    /// Replaces the rig's settings, HTTP handler and socket transport and leaves its other parts as
    /// they are. Without an argument it uses the shared peer.
    /// </summary>
    CoreRig Connect(NodePeer? server = null) => new(parts => parts with
    {
        Settings = AppSettings.OneHost((server ?? peer).Host, CoreRig.ApiToken),
        Http = network,
        Sockets = new SocketIOTransport(Stage.Current.Log),
    });
}
