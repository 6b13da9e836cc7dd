using System.Runtime.Versioning;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Ulvanta.Core;

/// <summary>The user's login keychain on macOS, with one item for each data folder.</summary>
[SupportedOSPlatform("macos")]
public sealed class Keychain(string folder) : ISecretStore
{
    readonly Lazy<Storage> storage = new(() =>
    {
        var place = Path.GetFullPath(folder);
        var properties = new StorageCreationPropertiesBuilder(Path.GetFileName(place) + ".in-keychain", Path.GetDirectoryName(place))
            .WithMacKeyChain(serviceName: $"{SharedCodes.app} login token key", accountName: place)
            .Build();
        return Storage.Create(properties);
    });

    public byte[]? Read() => Guarded(() => storage.Value.ReadData() is { Length: > 0 } secret ? secret : null);

    public void Write(byte[] secret) => Guarded<object?>(() =>
    {
        storage.Value.WriteData(secret);
        return null;
    });

    /// <summary>The library reports a missing or locked keychain in several ways, and each means that it cannot be used now.</summary>
    static T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new SecretStoreException(error.Message, error);
        }
    }
}
