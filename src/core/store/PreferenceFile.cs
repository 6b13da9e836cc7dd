using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The preference store on disk: one JSON object, with the login token encrypted under <see cref="TokenKeys"/>.</summary>
public sealed class PreferenceFile(string path, TokenKeys keys, ILogger log)
{
    const string Secret = "token";

    readonly Lock gate = new();
    long savedRevision;

    /// <summary>With the keys in the given folder alone.</summary>
    public PreferenceFile(string path, string keyFolder, ILogger log) : this(path, new TokenKeys(keyFolder, secrets: null, log), log)
    {
    }

    /// <summary>What was saved last. A file that cannot be read is set aside for whoever wants to look into it.</summary>
    public Dictionary<string, string> Load()
    {
        if (!File.Exists(path)) return [];
        try
        {
            var values = Json.Read<Dictionary<string, string>>(File.ReadAllText(path));
            if (!values.TryGetValue(Secret, out var token)) return values;

            (values[Secret], var outdated) = keys.Unprotect(token);
            if (outdated) Renew(values);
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
                Write(values);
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

    /// <summary>Protects the token again by the key in use now. Failing is no loss: every save does the same.</summary>
    void Renew(Dictionary<string, string> values)
    {
        try
        {
            Write(new(values));
        }
        catch (Exception error) when (error is CryptographicException || PrivateFiles.IsDiskError(error))
        {
            log.LogWarning("The login token could not yet be protected by the new key: {Reason}", error.Message);
        }
    }

    /// <summary>Replaces the file with these values, the token protected again. The values given are changed.</summary>
    void Write(Dictionary<string, string> values)
    {
        if (values.TryGetValue(Secret, out var token)) values[Secret] = keys.Protect(token);
        PrivateFiles.Replace(path, JsonSerializer.SerializeToUtf8Bytes(values, StoredJson.Default.DictionaryStringString));
    }
}
