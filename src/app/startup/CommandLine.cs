using System.CommandLine;
using Ulvanta.Desktop;

namespace Ulvanta.App;

/// <param name="Settings">Those given on the command line, by their names in settings.json.</param>
sealed record LaunchOptions(string DataDir, IReadOnlyDictionary<string, string?> Settings, RendererKind Renderer, bool Verbose);

/// <summary>The program's options. The API access token is not among them, because others can read a command line.</summary>
static class CommandLine
{
    const string About =
        "Ulvanta, the gaming platform's desktop client. With no hosts set it plays for play money on a server of its own. "
        + "Settings come from settings.json in the data folder, then from ULVANTA_* variables, then from these options. "
        + "The API access token is \"api_token\" in that file, or ULVANTA_API_TOKEN.";

    /// <summary>The options to launch with, or none where the command line was answered with this exit code.</summary>
    public static (LaunchOptions? Options, int ExitCode) Read(string[] args)
    {
        LaunchOptions? chosen = null;
        var code = Run(args, given =>
        {
            chosen = given;
            return 0;
        });
        return (chosen, code);
    }

    /// <summary>Answers --help, --version and mistakes itself, and otherwise launches. Returns the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> launch)
    {
        var admin = new Option<string>("--admin-host") { Description = "The REST back end", HelpName = "url" };
        var socket = new Option<string>("--socket-host") { Description = "The game server", HelpName = "url" };
        var website = new Option<string>("--website-host") { Description = "The public web site", HelpName = "url" };
        var dataDir = new Option<string>("--data-dir") { Description = "Holds settings, the login and the log", HelpName = "folder" };
        var renderer = new Option<string>("--renderer") { Description = "What draws the window" }.AcceptOnlyFromAmong("auto", "gl", "cpu");
        var verbose = new Option<bool>("--verbose") { Description = "Also write trace lines to the log" };

        var command = new RootCommand(About) { admin, socket, website, dataDir, renderer, verbose };
        command.SetAction(given => launch(new LaunchOptions(
            given.GetValue(dataDir) ?? DataFolder.Default,
            new Dictionary<string, string?>
            {
                ["admin_host"] = given.GetValue(admin),
                ["socket_host"] = given.GetValue(socket),
                ["website_host"] = given.GetValue(website),
            },
            Enum.Parse<RendererKind>(given.GetValue(renderer) ?? "auto", ignoreCase: true),
            given.GetValue(verbose))));

        var parsed = command.Parse(args);
        if (parsed.Errors is not [var mistake, ..]) return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

        Console.Error.WriteLine($"{mistake.Message.ReplaceLineEndings("").Replace('\t', ' ')} Try --help.");
        return StartupException.BadSetting;
    }
}
