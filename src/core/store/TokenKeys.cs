using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// The keys that protect the login token. They are kept in the system's secret store where one runs, so that nothing in the
/// data folder can open the token. Elsewhere they are kept in an owner-only folder beside it, which on Windows the system
/// encrypts for the user. Keys found in that folder move into the secret store as soon as it runs, and a token that was
/// protected by one of them is protected again by a key that never lay on the disk.
/// </summary>
public sealed class TokenKeys
{
    static readonly TimeSpan KeyLifetime = TimeSpan.FromDays(90);

    readonly string keyFolder;
    readonly ISecretStore? secrets;
    readonly ILogger log;
    readonly Lock gate = new();
    IPersistedDataProtector? protector;

    /// <param name="keyFolder">Where the keys are kept without a secret store, and where keys of earlier runs may lie.</param>
    /// <param name="secrets">The system's store, which may or may not run; null to keep the keys in the folder alone.</param>
    public TokenKeys(string keyFolder, ISecretStore? secrets, ILogger log)
    {
        (this.keyFolder, this.secrets, this.log) = (keyFolder, secrets, log);
    }

    /// <summary>
    /// With the system's own protection: the desktop's secret store on Linux, and on Windows the folder that the system
    /// encrypts. Elsewhere the folder alone, which is said in the log.
    /// </summary>
    public static TokenKeys ForDataFolder(string keyFolder, ILogger log)
    {
        if (OperatingSystem.IsWindows()) return new(keyFolder, secrets: null, log);
        if (OperatingSystem.IsLinux()) return new(keyFolder, SecretService.OfThisSession(keyFolder), log);
        if (OperatingSystem.IsMacOS()) return new(keyFolder, new Keychain(keyFolder), log);
        return new(keyFolder, new NoSecretStore("this system has no store that the app knows"), log);
    }

    /// <exception cref="CryptographicException">The keys cannot be had.</exception>
    public string Protect(string text) => Guarded(() => Protector.Protect(text));

    /// <summary>The text, and whether it was protected by a key other than the one in use now, so that it should be saved again.</summary>
    /// <exception cref="CryptographicException">The text was not protected by any of these keys.</exception>
    public (string Text, bool Outdated) Unprotect(string protectedText)
    {
        byte[] bytes;
        try
        {
            bytes = Base64Url.DecodeFromChars(protectedText);
        }
        catch (FormatException error)
        {
            throw new CryptographicException("The token is not in the protected form.", error);
        }

        return Guarded(() =>
        {
            var text = Protector.DangerousUnprotect(bytes, ignoreRevocationErrors: false, out var outdated, out _);
            return (Encoding.UTF8.GetString(text), outdated);
        });
    }

    /// <summary>
    /// Slow to set up, and not needed until somebody signs in. Made once, on whichever thread needs it first, and tried
    /// again by the next one if it failed.
    /// </summary>
    IPersistedDataProtector Protector
    {
        get
        {
            lock (gate) return protector ??= Create();
        }
    }

    /// <summary>A store that stops answering, or hands back what is not a key ring, leaves the token closed like a wrong key.</summary>
    static T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is SecretStoreException or XmlException)
        {
            throw new CryptographicException(error.Message, error);
        }
    }

    IPersistedDataProtector Create()
    {
        var ring = secrets is null ? null : Reach(secrets);
        var earlier = Directory.Exists(keyFolder) ? Directory.GetFiles(keyFolder, "*.xml") : [];
        if (ring is not null && earlier.Length > 0 && !TryMove(ring, earlier)) ring = null;

        var services = new ServiceCollection();
        var setup = services.AddDataProtection().SetApplicationName(SharedCodes.app);
        if (ring is not null)
        {
            setup.AddKeyManagementOptions(options => options.XmlRepository = ring);
        }
        else
        {
            setup.PersistKeysToFileSystem(PrivateFiles.CreateFolder(keyFolder));
            if (OperatingSystem.IsWindows()) setup.ProtectKeysWithDpapi();
        }

        var provider = services.BuildServiceProvider();
        if (ring is not null && earlier.Length > 0) TakeOver(provider.GetRequiredService<IKeyManager>());
        return (IPersistedDataProtector)provider.GetDataProtector("login token");
    }

    SecretKeyRing? Reach(ISecretStore store)
    {
        try
        {
            var ring = new SecretKeyRing(store);
            ring.GetAllElements();
            return ring;
        }
        catch (Exception error) when (error is SecretStoreException or XmlException)
        {
            const string Fallback = "No secret store answered ({Reason}), so the key to the login token is kept in an owner-only file.";
            log.LogWarning(Fallback, error.Message);
            return null;
        }
    }

    /// <summary>
    /// Keys that lay in the folder go into the store, where they still open what they protected. If the store fails, this run
    /// keeps to the folder, and the next one tries again.
    /// </summary>
    bool TryMove(SecretKeyRing ring, string[] files)
    {
        try
        {
            ring.Add([.. files.Select(file => XElement.Load(file))]);
            return true;
        }
        catch (Exception error) when (error is SecretStoreException or XmlException || PrivateFiles.IsDiskError(error))
        {
            log.LogWarning("The key to the login token could not move to the secret store, and stays in its file: {Reason}", error.Message);
            return false;
        }
    }

    /// <summary>A key that never lay in the folder takes over, and only then are the files deleted.</summary>
    void TakeOver(IKeyManager keys)
    {
        try
        {
            var now = TimeProvider.System.GetUtcNow();
            keys.CreateNewKey(now, now + KeyLifetime);
            Directory.Delete(keyFolder, recursive: true);
            log.LogInformation("The key to the login token moved from the data folder to the secret store.");
        }
        catch (Exception error) when (error is SecretStoreException || PrivateFiles.IsDiskError(error))
        {
            const string Stay = "The secret store took the earlier keys but no new one, so they stay in the folder too: {Reason}";
            log.LogWarning(Stay, error.Message);
        }
    }
}

/// <summary>Stands for a store that this system has but the app does not reach.</summary>
sealed class NoSecretStore(string reason) : ISecretStore
{
    public byte[]? Read() => throw new SecretStoreException(reason);

    public void Write(byte[] secret) => throw new SecretStoreException(reason);
}
