namespace Ulvanta.Core;

/// <summary>One secret of this app, kept by the operating system where only the signed-in user can reach it.</summary>
public interface ISecretStore
{
    /// <summary>The secret, or null when none has been written yet.</summary>
    /// <exception cref="SecretStoreException">No store runs, or it refused.</exception>
    byte[]? Read();

    /// <exception cref="SecretStoreException">No store runs, or it refused.</exception>
    void Write(byte[] secret);
}

public sealed class SecretStoreException(string message, Exception? inner = null) : Exception(message, inner);
