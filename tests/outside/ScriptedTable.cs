using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Ulvanta.Tests.Outside;

/// <summary>What the scripted table says of itself.</summary>
public sealed record TableState(string Round, bool Open, int Left, string Ledger, string[] Asked);

/// <summary>
/// A table in a Node process of its own (dragon tiger unless another script is named), which keeps the player's ledger and goes
/// wrong when it is told to. It knows one player, by the id and login token given here.
/// </summary>
public sealed class ScriptedTable : IDisposable
{
    public const string ApiToken = "outside-api-token";
    public const string UserId = "42";
    public const string LoginToken = "outside-login-token";

    static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = true };

    readonly Process process;

    public ScriptedTable(decimal wallet, string scriptName = "table.cjs", [CallerFilePath] string testFile = "")
    {
        var script = Path.Combine(Path.GetDirectoryName(testFile)!, scriptName);
        var start = new ProcessStartInfo("node", [script, ApiToken, UserId, LoginToken, $"{wallet:0.00}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        Host = $"http://127.0.0.1:{Answer()}";
    }

    public string Host { get; }

    public TableState State => Ask<TableState>("state");

    public decimal Ledger => decimal.Parse(State.Ledger, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sends one line of the script's commands, and returns its one line of answer.</summary>
    public string Tell(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        return Answer();
    }

    /// <summary>Sends a command whose answer is JSON, and reads it, the names of its fields in any case.</summary>
    public T Ask<T>(string command) => JsonSerializer.Deserialize<T>(Tell(command), Reading)!;

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(2000)) process.Kill();
        process.Dispose();
    }

    string Answer() => process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The table has stopped.");
}
