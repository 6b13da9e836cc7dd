using System.Text.Json;
using System.Text.Json.Serialization;
using Ulvanta.Ludo.Launch;

namespace Ulvanta.App;

/// <summary>Settings come from settings.json, then from ULVANTA_* variables, then from the command line: the later wins.</summary>
/// <param name="commandLine">Values by the name that they have in the file, such as "admin_host".</param>
sealed class SettingsReader(string file, Func<string, string?> environment, IReadOnlyDictionary<string, string?> commandLine)
{
    const string Token = "api_token";

    static readonly string[] Hosts = ["admin_host", "socket_host", "website_host"];

    /// <summary>How ludo is set up: none is needed, and each has its default.</summary>
    static readonly string[] Ludo = ["ludo_auth_token", "ludo_first_time", "ludo_rate_us_page"];

    static readonly string[] Names = [.. Hosts, Token, .. Ludo];

    /// <summary>Null when no host is set at all, which asks for the local server.</summary>
    /// <exception cref="StartupException">A setting is missing or malformed.</exception>
    public AppSettings? Read()
    {
        var values = ReadFile();
        foreach (var name in Names.Except(Ludo))
        {
            if (environment(Variable(name)) is { Length: > 0 } variable) values[name] = variable;
            if (commandLine.GetValueOrDefault(name) is { } option) values[name] = option;
        }

        if (!Hosts.Any(values.ContainsKey)) return null;
        var hosts = Array.ConvertAll(Hosts, name => CheckHost(name, values.GetValueOrDefault(name)));
        return new AppSettings(hosts[0], hosts[1], hosts[2], CheckToken(values.GetValueOrDefault(Token)));
    }

    /// <summary>Ludo's settings, from the file and then from ULVANTA_* variables.</summary>
    /// <exception cref="StartupException">A setting is malformed.</exception>
    public LudoSettings ReadLudo()
    {
        var values = ReadFile();
        foreach (var name in Ludo)
        {
            if (environment(Variable(name)) is { Length: > 0 } variable) values[name] = variable;
        }

        var firstTime = values.GetValueOrDefault("ludo_first_time", "false") switch
        {
            "true" => true,
            "false" => false,
            _ => throw StartupException.Setting("ludo_first_time must be true or false."),
        };
        var rateUs = values.GetValueOrDefault("ludo_rate_us_page", "");
        if (rateUs != "") rateUs = CheckPage("ludo_rate_us_page", rateUs);
        return new LudoSettings(values.GetValueOrDefault("ludo_auth_token", ""), firstTime, rateUs);
    }

    Dictionary<string, string> ReadFile()
    {
        if (!File.Exists(file)) return [];
        try
        {
            var values = JsonSerializer.Deserialize(File.ReadAllText(file), SettingsJson.Default.DictionaryStringString) ?? [];

            // A misspelt host would otherwise go unnoticed and start the play-money server.
            return values.Keys.Except(Names).FirstOrDefault() is { } unknown
                ? throw StartupException.Setting($"{file} has the unknown setting \"{unknown}\". Known: {string.Join(", ", Names)}.")
                : values;
        }
        catch (JsonException error)
        {
            throw StartupException.Setting($"{file} must be a JSON object of texts; see line {error.LineNumber + 1}.");
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            throw StartupException.Setting($"{file} cannot be read: {error.Message}");
        }
    }

    string CheckHost(string name, string? value)
    {
        var option = "--" + name.Replace('_', '-');
        if (value is null) throw StartupException.Setting($"{name} is missing: give {option}, set {Variable(name)} or add it to {file}.");

        if (!Uri.TryCreate(value, UriKind.Absolute, out var host)
            || host is not { Scheme: "http" or "https", PathAndQuery: "/", Fragment: "", UserInfo: "" })
            throw StartupException.Setting($"{name} must be a scheme and a host with no path, such as https://example.com.");

        return host.Scheme == "https" || host.IsLoopback
            ? host.GetLeftPart(UriPartial.Authority)
            : throw StartupException.Setting($"{name} must be https unless it is on this computer.");
    }

    /// <summary>A page to open in the browser: an address of the web, never a file or a program.</summary>
    static string CheckPage(string name, string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var page) && (page.Scheme == "https" || (page.Scheme == "http" && page.IsLoopback))
            ? page.AbsoluteUri
            : throw StartupException.Setting($"{name} must be an https address.");

    string CheckToken(string? value) => value switch
    {
        null => throw StartupException.Setting($"{Token} is missing: set {Variable(Token)} or add it to {file}."),
        { Length: 128 } when value.All(char.IsAsciiHexDigitLower) => value,
        _ => throw StartupException.Setting($"{Token} must be 128 lower-case hexadecimal characters."),
    };

    static string Variable(string name) => "ULVANTA_" + name.ToUpperInvariant();
}

/// <summary>A settings file, read without reflection. People write it by hand, so comments and a last comma are allowed.</summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
