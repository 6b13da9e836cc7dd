using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The preference store on disk: one JSON object, with the login token encrypted under keys kept beside it.</summary>
public sealed class PreferenceFile(string path, string keyFolder, ILogger log)
{
    const string Secret = "token";

    readonly Lock gate = new();

    // Slow to set up, and not needed until somebody signs in.
    readonly Lazy<IDataProtector> protector = new(() => CreateProtector(keyFolder), LazyThreadSafetyMode.PublicationOnly);
    long savedRevision;

    /// <summary>What was saved last. A file that cannot be read is set aside for whoever wants to look into it.</summary>
    public Dictionary<string, string> Load()
    {
        if (!File.Exists(path)) return [];
        try
        {
            var values = Json.Read<Dictionary<string, string>>(File.ReadAllText(path));
            if (values.TryGetValue(Secret, out var token)) values[Secret] = protector.Value.Unprotect(token);
            return values;
        }
        catch (Exception error) when (error is JsonException or CryptographicException || PrivateFiles.IsDiskError(error))
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}").First(name => !File.Exists(name));
            File.Move(path, aside);
            log.LogWarning("The saved preferences could not be read ({Reason}) and were moved to {Path}.", error.GetType().Name, aside);
            return [];
        }
    }

    /// <summary>Saves may overtake each other on their threads, so one that is older than the file is skipped.</summary>
    internal bool Save(Dictionary<string, string> values, long revision)
    {
        lock (gate)
        {
            if (revision <= savedRevision) return true;
            try
            {
                if (values.TryGetValue(Secret, out var token)) values[Secret] = protector.Value.Protect(token);
                PrivateFiles.Replace(path, JsonSerializer.SerializeToUtf8Bytes(values));
                savedRevision = revision;
                return true;
            }
            catch (Exception error) when (error is CryptographicException || PrivateFiles.IsDiskError(error))
            {
                log.LogError("The preferences could not be saved: {Reason}", error.Message);
                return false;
            }
        }
    }

    static IDataProtector CreateProtector(string keyFolder) =>
        DataProtectionProvider.Create(PrivateFiles.CreateFolder(keyFolder), keys =>
        {
            keys.SetApplicationName(SharedCodes.app);
            if (OperatingSystem.IsWindows()) keys.ProtectKeysWithDpapi();
        }).CreateProtector("login token");
}
