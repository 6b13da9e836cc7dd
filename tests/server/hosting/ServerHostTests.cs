/*
 * Runs the server behind a real port while its clock stays under the tests' control. The
 * constructor adds a /test namespace whose handlers echo a word, advance the clock or close the
 * table, and InitializeAsync then starts the host and keeps its address. Some tests speak the
 * Socket.IO frames by hand through Join, Send and Receive, one runs the real client in Node, and
 * the rest post to the HTTP API. The field left completes when any socket leaves /test.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

/// <summary>The server on a real loopback port.</summary>
public sealed class ServerHostTests : IAsyncLifetime
{
    readonly TestServer server = new();
    readonly HttpClient http = new() { DefaultRequestHeaders = { { "Token", TestServer.ApiToken } } };
    readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(60));
    /// <summary>
    /// Continuations run asynchronously so that a waiting test does not resume inside the server's
    /// Disconnected handler.
    /// </summary>
    readonly TaskCompletionSource left = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly ServerHost host;
    string address = "";

    public ServerHostTests()
    {
        host = new ServerHost(server.Server);
        var table = server.Backend.Sockets.Open("/test");
        table.Connected += session => session.Send("greeting", 15);
        // TrySetResult, because several sockets may leave during one test and a second SetResult
        // would throw.
        table.Disconnected += _ => left.TrySetResult();
        table.On("echo", (session, request) => session.Send("echo", new { word = request.Text("word") }));
        table.On("wait", (_, _) => server.Advance(25));
        table.On("stop", (_, _) => table.Close());
    }

    public async ValueTask InitializeAsync() => address = await host.Start();

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        patience.Dispose();
        await host.DisposeAsync();
        server.Dispose();
    }

    [Fact]
    public async Task The_real_socket_io_client_joins_talks_is_pinged_and_is_sent_away()
    {
        var start = new ProcessStartInfo("node", [Beside("client.mjs"), address])
        {
            RedirectStandardOutput = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        using var node = Process.Start(start)!;

        // One line per report in client.mjs, in order: the greeting, the refused namespace, three
        // echoes, whether it is still connected after three pings, and the reason for the
        // disconnect. The third echo has no word, hence the 406.
        Assert.Equal(
            """
            15
            "Invalid namespace"
            {"word":"नमस्ते"}
            {"word":"in a string"}
            {"message":"word is required","code":406}
            true
            "io server disconnect"
            """,
            (await node.StandardOutput.ReadToEndAsync(patience.Token)).Trim());
    }

    /// <summary>
    /// The last row repeats one character 100,001 times to pass the size limit; the others send
    /// their text once, each breaking the expected event array in another way.
    /// </summary>
    [Theory]
    [InlineData("hello", 1, "Malformed frame")]
    [InlineData("42/test,[\"echo\",", 1, "Malformed frame")]
    [InlineData("42/test,{\"echo\":1}", 1, "Malformed frame")]
    [InlineData("42/test,[7]", 1, "Malformed frame")]
    [InlineData("4", 100_001, "The frame is too large")]
    public async Task A_bad_frame_closes_its_own_socket_with_a_reason(string text, int repeats, string reason)
    {
        using var bystander = await Join();
        using var socket = await Join();

        await Send(socket, string.Concat(Enumerable.Repeat(text, repeats)));
        // Receives the close message, which has no text but sets the close description checked
        // next.
        await Receive(socket);

        Assert.Equal(reason, socket.CloseStatusDescription);
        await left.Task.WaitAsync(patience.Token);
        // The bystander shares the namespace, so its echo proves that the bad frame cost nobody
        // else a connection.
        await Send(bystander, """42/test,["echo",{"word":"still here"}]""");
        Assert.Equal("""42/test,["echo",{"word":"still here"}]""", await Receive(bystander));
    }

    [Fact]
    public async Task A_peer_that_answers_no_ping_loses_its_seat()
    {
        using var socket = await Join();

        // The ping goes out at 25 seconds and the answer is due within 20. At 44 the silent peer
        // still has its seat; at 45 it is gone.
        server.Advance(44);
        Assert.Equal("2", await Receive(socket));
        Assert.False(left.Task.IsCompleted);
        server.Advance(1);

        await left.Task.WaitAsync(patience.Token);
    }

    [Fact]
    public async Task Two_hundred_requests_at_once_neither_overdraw_a_wallet_nor_credit_it_twice()
    {
        var player = server.Guest();
        var order = await Post("/api/Plan/Place_Order_Upi_Gateway", player.Signed(new { amount = "100", pay_type = "JZ" }));
        var withdrawal = new { amount = "300", type = "0", acc_holder_name = "A", acc_no = "1" };

        // The three batches overlap, as neither of the first two is awaited before the third
        // starts. The wallet starts at 10,000 and can gain 150 at most, so in any order exactly 33
        // withdrawals of 300 fit. The order's 100 and the bonus of 50 count once each, which
        // leaves 250.
        var withdrawals = Many(100, () => Post("/api/Redeem/Withdraw_custom", player.Signed(withdrawal)));
        var bonuses = Many(50, () => Post("/api/User/collect_welcome_bonus", player.Signed()));
        await Many(50, () => http.GetStringAsync(order.Text("intentData"), patience.Token));

        Assert.Equal(33, (await withdrawals).Count(reply => reply.Code() == 200));
        Assert.Single(await bonuses, reply => reply.Code() == 200);
        Assert.Equal(10_000 + 100 + 50 - 33 * 300, player.Wallet);
    }

    [Fact]
    public async Task An_oversized_upload_and_a_climbing_path_are_refused_and_the_server_serves_on()
    {
        var player = server.Guest();
        // Uri would normally resolve the dots before sending, and the server would not see the
        // climbing path. This option sends it as written.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };

        // The picture alone has RequestBody.Largest characters, so the other fields push the body
        // over the limit.
        var upload = await Post("/api/user/update_profile", player.Signed(new { profile_pic = new string('A', RequestBody.Largest) }));
        Assert.Equal("The upload is too large", upload.Text("message"));
        foreach (var path in new[] { "/data/post/../../faq", "/data/post/%2e%2e/%2e%2e/faq", "/data/post/..%2fserver.db" })
        {
            using var response = await http.GetAsync(new Uri(address + path, asWritten), patience.Token);
            Assert.Contains("Invalid path", await response.Content.ReadAsStringAsync(patience.Token));
        }

        Assert.Equal("10000.00", (await Post("//api/User/wallet", player.Signed())).Text("wallet"));
    }

    /// <summary>
    /// The compiler fills in this source's own path, so client.mjs is run from the source folder
    /// and needs no copying to the output.
    /// </summary>
    static string Beside(string name, [CallerFilePath] string thisFile = "") => Path.Combine(Path.GetDirectoryName(thisFile)!, name);

    static Task<T[]> Many<T>(int count, Func<Task<T>> call) => Task.WhenAll(Enumerable.Range(0, count).Select(_ => Task.Run(call)));

    async Task<JsonNode> Post(string path, JsonNode fields)
    {
        using var response = await http.PostAsJsonAsync(address + path, fields, patience.Token);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync(patience.Token))!;
    }

    /// <summary>
    /// Opens a socket and joins /test, then consumes the handshake, the join reply and the
    /// greeting. The next Receive therefore gets the frame that answers the test.
    /// </summary>
    async Task<ClientWebSocket> Join()
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri(address.Replace("http", "ws") + "/socket.io/?EIO=4&transport=websocket"), patience.Token);
        await Send(socket, "40/test,");
        foreach (var opening in new[] { "0{", "40/test,{", "42/test,[\"greeting\"" })
            Assert.StartsWith(opening, await Receive(socket));
        return socket;
    }

    Task Send(WebSocket socket, string frame) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, patience.Token);

    /// <summary>
    /// Reads once into 1,024 bytes, which is enough for the short frames here; a longer one would
    /// come back cut. A close message gives an empty string.
    /// </summary>
    async Task<string> Receive(WebSocket socket)
    {
        var buffer = new byte[1024];
        return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience.Token)).Count);
    }
}
