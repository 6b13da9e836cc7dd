using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Ulvanta.App;

/// <summary>Where the app keeps its files. One copy of the app holds it at a time, or two would overwrite each other's login.</summary>
sealed class DataFolder : IDisposable
{
    readonly string root;
    readonly FileStream hold;

    /// <exception cref="StartupException">The folder cannot be used, or another copy of the app has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            root = PrivateFiles.CreateFolder(path).FullName;
            hold = Hold(In("in-use.lock"));
        }
        catch (Exception error) when (error is ArgumentException || PrivateFiles.IsDiskError(error))
        {
            throw StartupException.Setting($"The data folder \"{path}\" cannot be used: {error.Message}");
        }
    }

    public static string Default => Environment.GetEnvironmentVariable("ULVANTA_DATA_DIR") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(UserData, "Ulvanta");

    static string UserData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public string SettingsFile => In("settings.json");
    public string LogFile => In("ulvanta.log");
    public string Content => In("content");
    public string LocalServer => In("server");

    /// <summary>One store for each admin host, so that a login never travels to another server.</summary>
    /// <param name="adminHost">Null for the local server, whose port changes with every run.</param>
    public PreferenceStore OpenStore(string? adminHost, ILogger log)
    {
        var name = adminHost is null ? "local" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(adminHost)), 0, 12);
        return new PreferenceStore(new PreferenceFile(In($"preferences-{name}.json"), TokenKeys.ForDataFolder(In("keys"), log), log));
    }

    public void Dispose() => hold.Dispose();

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    FileStream Hold(string file)
    {
        try
        {
            return PrivateFiles.Open(file, FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            var message = $"Ulvanta is already running with the data folder {root}. Close it, or give this copy another --data-dir.";
            throw new StartupException(message, StartupException.Failed);
        }
    }

    string In(string name) => Path.Combine(root, name);
}
