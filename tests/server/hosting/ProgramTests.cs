/*
 * Starts the server as its own dotnet process and talks to it over HTTP, as a separate client
 * would. Start launches it on a port chosen by the system and notes the process for Dispose; Reach
 * reads the address from the first line of output; Post sends JSON with the token header. All
 * servers of one test share a data folder, which is how a second start can find the accounts of
 * the first.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.Server;

/// <summary>The server run alone, as a separate program, the way several clients share one.</summary>
public sealed class ProgramTests : IDisposable
{
    const string Token = "standalone-token";

    readonly TempFolder folder = new();
    readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(60));
    readonly List<Process> started = [];

    /// <summary>
    /// Waits for each process to end before the folder goes, because a running server may still
    /// hold its data files open.
    /// </summary>
    public void Dispose()
    {
        foreach (var server in started)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        patience.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(null, "1", "Set ULVANTA_API_TOKEN")]
    [InlineData(Token, "0", "--speed must be from 0.01 to 1000")]
    public async Task It_will_not_start_without_a_token_or_with_a_wild_speed(string? token, string speed, string complaint)
    {
        var server = Start(token, "--speed", speed);

        // Standard error ends when the process does, so this reads the full complaint. It is
        // drained before waiting for the exit, as a full pipe could otherwise block the server. A
        // server that wrongly starts is cut off by the 60 second limit.
        Assert.Contains(complaint, await server.StandardError.ReadToEndAsync(patience.Token));
        await server.WaitForExitAsync(patience.Token);
        Assert.Equal(1, server.ExitCode);
    }

    [Fact]
    public async Task It_prints_one_time_passwords_checks_the_token_and_keeps_its_accounts_in_the_data_folder()
    {
        JsonObject signed;
        var first = Start(Token);
        using (var http = await Reach(first))
        {
            Assert.Equal(401, (await Post(http, "api/user/guest_register", new { }, token: "wrong")).Code());

            var guest = await Post(http, "api/user/guest_register", new { unique_token = Guid.NewGuid() });
            signed = new JsonObject { ["user_id"] = guest.Text("user_id"), ["token"] = guest.Text("token") };
            Assert.Equal(200, (await Post(http, "api/User/send_otp", new { mobile = "9876543210", type = "register" })).Code());
            // Reach has already taken the "listening on" line, so the next line of output is the
            // password.
            Assert.Matches(@"^Your OTP is \d{6} \(for 9876543210\)$", await first.StandardOutput.ReadLineAsync(patience.Token));

            // However the program ends, what it has answered is already on disk.
            first.Kill();
            await first.WaitForExitAsync(patience.Token);
        }

        using var again = await Reach(Start(Token));
        Assert.Equal("10000.00", (await Post(again, "api/User/wallet", signed)).Text("wallet"));
    }

    Process Start(string? token, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Port 0 lets the system pick a free port, so runs do not collide; the real one is known
        // only from the output.
        string[] arguments =
            [Path.Combine(AppContext.BaseDirectory, "Ulvanta.Server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", folder["data"]];
        foreach (var argument in arguments.Concat(options))
            start.ArgumentList.Add(argument);
        // The child inherits this process's environment. Without the removal, a token set on the
        // machine would hide the case where none is given.
        start.Environment.Remove("ULVANTA_API_TOKEN");
        if (token is not null)
            start.Environment["ULVANTA_API_TOKEN"] = token;
        var server = Process.Start(start)!;
        started.Add(server);
        return server;
    }

    /// <summary>A client of the address that the program says it listens on.</summary>
    async Task<HttpClient> Reach(Process server)
    {
        // The line is null if the server exits before printing. It then becomes empty, the pattern
        // finds nothing, and the check below fails in place of a null error.
        var line = await server.StandardOutput.ReadLineAsync(patience.Token) ?? "";
        var address = Regex.Match(line, @"listening on (http://\S+)").Groups[1].Value;
        Assert.NotEmpty(address);
        return new HttpClient { BaseAddress = new Uri(address + "/") };
    }

    async Task<JsonNode> Post(HttpClient http, string path, object fields, string token = Token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(fields) };
        request.Headers.Add("Token", token);
        using var response = await http.SendAsync(request, patience.Token);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync(patience.Token))!;
    }
}
