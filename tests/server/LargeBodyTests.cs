/*
 * Sends form bodies larger than RequestBody.Small and checks which paths refuse them, how many are
 * read at once and what happens to their temporary files. Call hands a request straight to the
 * server's Serve, so a test can supply its own stream as the body. That stream, HeldBody, counts
 * the bytes taken and stalls halfway until released, which freezes the uploads while the test
 * inspects them.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Ulvanta.Server;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.Server;

public sealed class LargeBodyTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestServer server;
    readonly TestAccount player;

    public LargeBodyTests()
    {
        // The server's data folder is the temporary one, so the tests can look there for spilled
        // bodies.
        server = new TestServer(dataDir: folder.Root);
        player = server.Guest();
    }

    public void Dispose()
    {
        // The server goes first, since it keeps its files in the folder.
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task A_large_body_is_refused_where_no_upload_is_taken()
    {
        // The note alone has Small characters, so the form with its other fields is larger than
        // that.
        var padded = player.Signed(new { note = new string('x', RequestBody.Small) });
        var announced = new HeldBody(Form(padded));

        Assert.Equal((413, "The request is too large"), Refused(server.Post("/api/User/wallet", padded)));
        Assert.Equal((413, "The request is too large"), Refused(await Call("/api/User/wallet", announced, announced.Length)));
        // The announced length is enough for the refusal; not one byte is read.
        Assert.Equal(0, announced.Taken);
        Assert.Equal(200, server.Post("/api/user/update_profile", padded).Code());
    }

    [Fact]
    public async Task Only_two_large_bodies_are_read_at_once_each_into_a_private_file_that_goes_with_it()
    {
        // A note of 1,048,576 characters is twice what HeldBody gives before it stalls. No length
        // is announced, so the size shows only through reading.
        var bodies = Enumerable.Range(0, 6).Select(_ => new HeldBody(Form(player.Signed(new { note = new string('x', 1 << 20) })))).ToList();
        var replies = bodies.Select(body => Task.Run(() => Upload(body))).ToList();

        // Two are read as far as they are sent; the rest wait just past the small size for a place.
        await Until(() => bodies.Count(body => body.Taken == HeldBody.Held) == 2 && bodies.Count(body => body.Taken > RequestBody.Small) == 6);
        // Gives a third body time to slip through, if the limit let it.
        await Task.Delay(200, TestContext.Current.CancellationToken);
        // A waiting body may overshoot the small size by less than two reads of 8192 bytes.
        Assert.Equal(4, bodies.Count(body => body.Taken < RequestBody.Small + 2 * 8192));
        var spilled = Directory.GetFiles(folder.Root, "*.part");
        // Only the two admitted bodies have a file; the four waiting have none yet.
        Assert.Equal(2, spilled.Length);
        foreach (var file in spilled)
        {
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // All are released together, but the waiting four still need the places that the first two
        // give up.
        bodies.ForEach(body => body.Release());

        Assert.All(await Task.WhenAll(replies), reply => Assert.Equal(200, reply.Code()));
        Assert.Empty(Directory.GetFiles(folder.Root, "*.part"));
    }

    Task<JsonNode> Upload(Stream body) => Call("/api/user/update_profile", body);

    /// <summary>
    /// A null length leaves Content-Length out, as for a body of unknown size.
    /// </summary>
    async Task<JsonNode> Call(string path, Stream body, long? length = null)
    {
        var context = new DefaultHttpContext();
        context.Request.Method = "POST";
        context.Request.Path = path;
        context.Request.ContentLength = length;
        context.Request.Headers["Token"] = TestServer.ApiToken;
        context.Request.ContentType = "application/x-www-form-urlencoded";
        context.Request.Body = body;
        using var reply = new MemoryStream();
        context.Response.Body = reply;
        await server.Server.Serve(context);
        return JsonNode.Parse(reply.ToArray())!;
    }

    static async Task Until(Func<bool> condition)
    {
        // Counts the pauses, not real time, and fails after about ten seconds of them.
        for (var waited = 0; !condition(); waited += 10)
        {
            Assert.True(waited < 10_000, "The bodies were never read as far as expected.");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>
    /// Values are escaped and keys are not, so keys must be plain form names.
    /// </summary>
    static byte[] Form(JsonObject fields) =>
        Encoding.UTF8.GetBytes(string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString($"{field.Value}")}")));

    static (int, string) Refused(JsonNode reply) => (reply.Code(), reply.Text("message"));

    /// <summary>A body that arrives up to <see cref="Held"/> bytes, and the rest only once it is released.</summary>
    sealed class HeldBody(byte[] bytes) : Stream
    {
        public const int Held = 512 << 10;

        /// <summary>
        /// Keeps the waiting reads from resuming inside Release, on the test's own thread.
        /// </summary>
        readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int read;

        /// <summary>
        /// Read by the test while the server's tasks advance it, hence the volatile access.
        /// </summary>
        public int Taken => Volatile.Read(ref read);

        public void Release() => released.TrySetResult();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (read >= Held)
                await released.Task;
            // Before the release, reads stop exactly at Held: with 4,000 bytes left to it, a
            // buffer of 8192 gets 4,000 and the next call waits. Afterwards the end is the
            // array's, and a count of 0 there tells the reader that the body is over. An array
            // that is read must hold at least Held bytes, or the slice below throws.
            var end = read < Held ? Held : bytes.Length;
            var count = Math.Min(buffer.Length, end - read);
            bytes.AsMemory(read, count).CopyTo(buffer);
            Volatile.Write(ref read, read + count);
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// Answers although the stream cannot seek, because a test announces it as the content
        /// length.
        /// </summary>
        public override long Length => bytes.Length;
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        /// <summary>
        /// Only the asynchronous read works, so a blocking read by the server would fail the test.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
