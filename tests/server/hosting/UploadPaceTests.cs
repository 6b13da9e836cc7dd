/*
 * Checks that slow uploads cannot keep an ordinary one waiting. Two raw TCP connections each
 * announce a large body and then trickle it, while a normal client posts 400 kB. The normal post
 * has to succeed within ten seconds, and both slow ones have to be told why they were refused.
 * Timing is real here, so the delays are part of the test.
 */
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

/// <summary>Uploads on a real loopback port and the real clock, so it runs with no other test beside it.</summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class UploadPaceTests : IAsyncLifetime
{
    readonly LocalServer server = new(new ServerOptions { ApiToken = TestServer.ApiToken, PasswordCost = 1 });
    readonly HttpClient http = new() { DefaultRequestHeaders = { { "Token", TestServer.ApiToken } } };
    readonly ServerHost host;
    Uri address = null!;

    public UploadPaceTests() => host = new ServerHost(server);

    public async ValueTask InitializeAsync() => address = new Uri(await host.Start());

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await host.DisposeAsync();
        server.Dispose();
    }

    [Fact]
    public async Task Uploads_that_trickle_lose_their_places_to_an_honest_one()
    {
        var stop = TestContext.Current.CancellationToken;
        var guest = await Post("/api/user/guest_register", new FormUrlEncodedContent([new("unique_token", "pace")]));
        var signed = $"user_id={guest.Text("user_id")}&token={guest.Text("token")}";
        using var trickling = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var trickles = Enumerable.Range(0, 2).Select(_ => Trickle(signed, trickling.Token)).ToList();
        // Gives both trickles time to connect and send their first part, so that they are already
        // under way when the honest upload arrives.
        await Task.Delay(500, stop);

        var honest = Post("/api/user/update_profile", new StringContent(
            $"{signed}&note={new string('x', 400_000)}", Encoding.ASCII, "application/x-www-form-urlencoded"));
        var reply = await honest.WaitAsync(TimeSpan.FromSeconds(10), stop);
        // The refusals must follow within five seconds of the honest reply, well before the
        // trickles would run out of their thirty rounds.
        var refusals = await Task.WhenAll(trickles).WaitAsync(TimeSpan.FromSeconds(5), stop);

        Assert.Equal(200, reply.Code());
        Assert.All(refusals, refusal => Assert.Contains("The upload is too slow", refusal));
    }

    async Task<JsonNode> Post(string path, HttpContent content)
    {
        using var reply = await http.PostAsync(new Uri(address, path), content);
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>Sends a large body's first 300 kB at once and then 300 bytes a second; returns what the server answered.</summary>
    async Task<string> Trickle(string signed, CancellationToken stop)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(address.Host, address.Port, stop);
        var stream = tcp.GetStream();
        // The header announces 1,048,576 bytes, but this start and thirty rounds of 300 bytes come
        // to roughly 309,000. The body therefore stays incomplete, and an answer can come only
        // from the server giving up on it.
        var start = $"{signed}&note={new string('x', 300_000)}";
        var head = $"POST /api/user/update_profile HTTP/1.1\r\nHost: {address.Authority}\r\nToken: {TestServer.ApiToken}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {1 << 20}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + start), stop);

        var answer = new byte[4096];
        // The read is started before the trickle so that an early answer ends the loop at once.
        // Reading only afterwards would hide when the server replied.
        var reading = stream.ReadAsync(answer, stop).AsTask();
        var trickle = new byte[300];
        Array.Fill(trickle, (byte)'x');
        for (var second = 0; second < 30 && !reading.IsCompleted; second++)
        {
            // Waits a second or until the answer comes, whichever is first; the check is then
            // repeated so that nothing more is written after an answer.
            await Task.WhenAny(reading, Task.Delay(1000, stop));
            try
            {
                if (!reading.IsCompleted)
                    await stream.WriteAsync(trickle, stop);
            }
            catch (IOException)
            {
                // The server answered and closed the connection between the check and the write.
                break;
            }
        }
        // A single read of up to 4,096 bytes, status line and headers included, which is why the
        // test looks for the message inside the text. If no answer came, this would wait on until
        // the test's own limit.
        return Encoding.UTF8.GetString(answer, 0, await reading);
    }
}
