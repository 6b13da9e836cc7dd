using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Ulvanta.Server;
using Ulvanta.Server.Accounts;

namespace Ulvanta.Tests.Server;

/// <summary>
/// Hashing passwords on the real clock, with a cost that makes it slow. It measures time, so it runs with no other test
/// beside it: a machine busy with the rest of the suite would stretch the timer's gaps whatever the server did.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class PasswordHashingTests : IDisposable
{
    const int Burst = 40;
    static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(1.2);

    readonly ConcurrentQueue<Exception> faults = [];
    readonly LocalServer server;
    // Twice what the test's premise needs of one hash: a machine busier while this calibrates than later makes later hashes
    // quicker, by as much as a third in the runs seen.
    readonly int cost = Calibrated(LongestGap * 4 / Burst * 2);

    public PasswordHashingTests() => server = new LocalServer(new ServerOptions
    {
        ApiToken = TestServer.ApiToken,
        PasswordCost = cost,
        Fault = faults.Enqueue,
    });

    public void Dispose()
    {
        server.Dispose();
        Assert.Empty(faults);
    }

    [Fact]
    public async Task Wrong_sign_ins_at_once_hold_up_neither_a_tables_timer_nor_another_players_call()
    {
        var backend = server.Backend;
        var passwords = new Passwords(backend.Database, cost);
        var stored = passwords.Hash("right");
        var bystander = backend.Gate.Run(() =>
        {
            for (var member = 0; member < Burst; member++)
                passwords.Store(backend.Players.Create($"Member {member}", $"90000000{member:D2}").Id, stored);
            var guest = backend.Players.Create("Guest1001");
            return (guest.Id, Token: backend.Players.SignIn(guest.Id));
        });

        // Hashing the burst one by one would take the timer's bound several times over.
        var serial = Stopwatch.StartNew();
        Passwords.Matches(stored, "wrong");
        Assert.True(serial.Elapsed * Burst > LongestGap * 4, $"One hash took only {serial.Elapsed}.");

        var timer = new Ticks();
        using var table = server.Connect("/red_black", timer)!;
        await timer.Started.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);

        var started = Stopwatch.GetTimestamp();
        var signIns = Enumerable.Range(0, Burst)
            .Select(member => Task.Run(() => Call("/api/User/login", $$"""{"mobile":"90000000{{member:D2}}","password":"wrong"}""")))
            .ToList();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        var asked = Stopwatch.StartNew();
        var wallet = await Call("/api/User/wallet", $$"""{"user_id":"{{bystander.Id}}","token":"{{bystander.Token}}"}""");
        var walletTook = asked.Elapsed;
        var replies = await Task.WhenAll(signIns);
        var burstTook = Stopwatch.GetElapsedTime(started);
        await Task.Delay(LongestGap, TestContext.Current.CancellationToken);

        Assert.All(replies, reply => Assert.Equal("Incorrect mobile number or password", reply.Text("message")));
        Assert.Equal("10000.00", wallet.Text("wallet"));
        var gap = timer.LongestGapSince(started);
        Assert.True(gap < LongestGap, $"The timer stood still for {gap} while the sign-ins took {burstTook}.");
        Assert.True(walletTook < TimeSpan.FromSeconds(0.5), $"The wallet call took {walletTook}.");
    }

    [Fact]
    public async Task A_burst_of_password_changes_holds_up_nobody_elses_sign_in()
    {
        var backend = server.Backend;
        var passwords = new Passwords(backend.Database, cost);
        var stored = passwords.Hash("right");
        var changers = backend.Gate.Run(() =>
        {
            var (guest, member) = (backend.Players.Create("Guest1001"), backend.Players.Create("Member", "9000000001"));
            passwords.Store(member.Id, stored);
            passwords.Store(backend.Players.Create("Signing in", "9000000002").Id, stored);
            return new[] { guest, member }.Select(player => (player.Id, Token: backend.Players.SignIn(player.Id))).ToList();
        });

        var changes = changers.SelectMany(changer => Enumerable.Range(0, 200).Select(_ => Task.Run(() => Call(
                "/api/user/change_password",
                $$"""{"user_id":"{{changer.Id}}","token":"{{changer.Token}}","old_password":"guess","new_password":"fresh"}"""))))
            .ToList();
        await Task.Delay(300, TestContext.Current.CancellationToken);
        var asked = Stopwatch.StartNew();
        var signIn = await Call("/api/User/login", """{"mobile":"9000000002","password":"right"}""")
            .WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        var signInTook = asked.Elapsed;
        var replies = await Task.WhenAll(changes).WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);

        Assert.Equal("Success", signIn.Text("message"));
        Assert.True(signInTook < LongestGap, $"The sign-in took {signInTook}.");
        Assert.All(replies, reply => Assert.Contains(reply.Code(), new[] { 406, 429 }));
        Assert.Equal(10, replies.Count(reply => reply.Code() == 406));
    }

    async Task<JsonNode> Call(string path, string json)
    {
        var context = new DefaultHttpContext();
        context.Request.Method = "POST";
        context.Request.Path = path;
        context.Request.Headers["Token"] = TestServer.ApiToken;
        context.Request.ContentType = "application/json";
        context.Request.Body = new MemoryStream(Encoding.UTF8.GetBytes(json));
        using var body = new MemoryStream();
        context.Response.Body = body;
        await server.Serve(context);
        return JsonNode.Parse(body.ToArray())!;
    }

    /// <summary>The cost at which one hash takes at least <paramref name="least"/> here.</summary>
    static int Calibrated(TimeSpan least)
    {
        const int Step = 50_000;
        using var scratch = new Database(folder: null);
        var passwords = new Passwords(scratch, Step);

        // Timed cold, the hashing's first run would count its own preparation; a run that the machine slowed would do the same.
        // Either way the cost chosen would come out too low, so the first run is left out and the fastest of the rest counts.
        Passwords.Matches(passwords.Hash("x"), "x");
        var fastest = TimeSpan.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var clock = Stopwatch.StartNew();
            Passwords.Matches(passwords.Hash("x"), "x");
            fastest = TimeSpan.FromTicks(Math.Min(fastest.Ticks, clock.Elapsed.Ticks));
        }

        var perStep = fastest / 2;
        return Step * (int)Math.Clamp(Math.Ceiling(least / perStep), 1, 400);
    }

    /// <summary>A table's watcher that notes when each second's timer arrives.</summary>
    sealed class Ticks : ISocketPeer
    {
        readonly ConcurrentQueue<long> heard = [];
        readonly TaskCompletionSource started = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Started => started.Task;

        public TimeSpan LongestGapSince(long start)
        {
            var times = heard.Where(time => time >= start).Prepend(start).ToList();
            return times.Zip(times.Skip(1), (before, after) => Stopwatch.GetElapsedTime(before, after)).Max();
        }

        public void Send(string name, string json)
        {
            if (name != "red_black_timer")
                return;
            heard.Enqueue(Stopwatch.GetTimestamp());
            started.TrySetResult();
        }

        public void Close()
        {
        }
    }
}
