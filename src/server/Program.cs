/*
 * Starts the server from the command line and keeps it up until it is told to stop. Main turns the
 * arguments and the token's environment variable into ServerOptions, and Run checks those, opens
 * LocalServer behind a ServerHost and waits. The exit code is 0 after a requested stop and 1 after
 * a failure reported through Fail.
 */
using System.CommandLine;

namespace Ulvanta.Server;

/// <summary>Runs the server alone, for several clients.</summary>
static class Program
{
    const string TokenVariable = "ULVANTA_API_TOKEN";

    static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls") { Description = "Where to listen, such as http://127.0.0.1:5080", Required = true };
        var dataDir = new Option<string>("--data-dir") { Description = "The folder of the database", Required = true };
        var seed = new Option<int?>("--seed") { Description = "Fixes every shuffle and draw" };
        var speed = new Option<double>("--speed") { Description = "Seconds of play in a real second", DefaultValueFactory = _ => 1 };
        var command = new RootCommand($"Ulvanta's play-money server. Its API token is read from {TokenVariable}.")
        {
            urls, dataDir, seed, speed,
        };
        command.SetAction((parsed, stop) => Run(parsed.GetRequiredValue(urls), stop: stop, options: new ServerOptions
        {
            ApiToken = Environment.GetEnvironmentVariable(TokenVariable) ?? "",
            DataDir = parsed.GetRequiredValue(dataDir),
            Seed = parsed.GetValue(seed),
            Speed = parsed.GetValue(speed),
            Notice = Console.WriteLine,
        }));
        return command.Parse(args).InvokeAsync();
    }

    static async Task<int> Run(string urls, ServerOptions options, CancellationToken stop)
    {
        if (options.ApiToken == "")
            return Fail($"Set {TokenVariable} to the token that clients will send.");
        // Written as "is not" so that NaN, which fails both comparisons, is refused too. At 1000,
        // one second of play is a 1 ms timer, the shortest that Clock sets.
        if (options.Speed is not (>= 0.01 and <= 1000))
            return Fail("--speed must be from 0.01 to 1000.");

        try
        {
            // Disposal runs in reverse: the host goes first, and only then does the server close
            // the gate and the database.
            using var server = new LocalServer(options);
            await using var host = new ServerHost(server);
            Console.WriteLine($"Ulvanta's local server (play money) is listening on {await host.Start(urls)}");
            // Cancelling stop ends this endless wait without an exception, so a requested stop
            // returns 0.
            await Task.Delay(Timeout.InfiniteTimeSpan, options.Time, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is SystemException)
        {
            return Fail(error.Message);
        }
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
