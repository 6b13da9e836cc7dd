/*
 * Saves a login token with one set of keys and reads it back with another, to show which places
 * can open it. A `PreferenceFile` gets either a `TokenKeys`, which asks a secret store first, or
 * just a folder path, which uses the key files there. `KeyringSession` supplies a private D-Bus
 * with or without a keyring, and `RefusingStore` one that fails on writing. The stores of a test
 * write to one shared log, whose lines tell which way was taken.
 */
using System.Runtime.Versioning;

namespace Ulvanta.Tests.Core;

/// <summary>Where the key to the login token lives: a desktop keyring on a D-Bus session of the test's own, or a file.</summary>
[SupportedOSPlatform("linux")]
public sealed class TokenKeyTests : IDisposable
{
    /// <summary>
    /// Part of the log line that tells of the fallback to a key file; tests look for its absence or
    /// count it.
    /// </summary>
    const string Fallback = "No secret store answered";

    readonly TempFolder data = new();
    readonly TempFolder elsewhere = new();
    readonly TestLog log = new();

    public void Dispose()
    {
        data.Dispose();
        elsewhere.Dispose();
    }

    [Fact]
    public void With_a_keyring_running_nothing_in_the_data_folder_opens_the_token()
    {
        using var session = new KeyringSession(withKeyring: true);
        var store = Open(data, session);
        store.Set("token", "s3cret-token");
        store.Flush();

        // A new store with new key objects shares only the folder and the session with the first,
        // so the key came from the keyring.
        Assert.Equal("s3cret-token", Open(data, session).Get("token"));
        Assert.False(Directory.Exists(data["keys"]));
        Assert.All(Directory.GetFiles(data.Root), file => Assert.DoesNotContain("s3cret", File.ReadAllText(file)));
        Assert.DoesNotContain(Fallback, Logged);

        // Whoever copies the folder has every file of it, and still no token.
        CopyFolder(data.Root, elsewhere.Root);
        // Given a folder path instead of `TokenKeys`, the copy has no way to the keyring.
        var copy = new PreferenceStore(new PreferenceFile(elsewhere["store.json"], elsewhere["keys"], log));
        Assert.False(copy.Has("token"));
        Assert.Contains("could not be read", Logged);
    }

    [Fact]
    public void Stores_saved_with_the_key_in_the_folder_still_open_and_move_to_a_key_that_never_lay_there()
    {
        // Two stores share one keys folder, so moving the keys for the first must not lock out the
        // second.
        foreach (var name in new[] { "store.json", "other-host.json" })
        {
            var earlier = new PreferenceStore(new PreferenceFile(data[name], data["keys"], log));
            earlier.Set("token", $"token of {name}");
            earlier.Flush();
        }

        // Has to come before the store is opened with the keyring, because that removes the
        // folder.
        CopyFolder(data["keys"], elsewhere["keys"]);
        using var session = new KeyringSession(withKeyring: true);

        // Opening and reading are enough to move the keys; nothing is set or flushed here.
        Assert.Equal("token of store.json", Open(data, session).Get("token"));
        Assert.False(Directory.Exists(data["keys"]));
        Assert.Contains("moved from the data folder to the secret store", Logged);

        // The keys that lay in the folder may have been copied; they open nothing that was saved since.
        File.Copy(data["store.json"], elsewhere["store.json"]);
        // Fails to open because the move also saved `store.json` under a new key, which the copied
        // key files do not hold.
        Assert.False(new PreferenceStore(new PreferenceFile(elsewhere["store.json"], elsewhere["keys"], log)).Has("token"));

        // This file was not opened since the move and still needs the old key, which can now come
        // only from the secret store.
        var otherHost = new PreferenceStore(new PreferenceFile(data["other-host.json"], Keys(data, session), log));
        Assert.Equal("token of other-host.json", otherHost.Get("token"));
    }

    [Theory]
    [InlineData("no D-Bus at all")]
    [InlineData("a D-Bus without a keyring")]
    public void Without_a_keyring_the_key_stays_in_an_owner_only_file_and_the_log_says_so_once(string session)
    {
        using var bus = session == "no D-Bus at all" ? null : new KeyringSession(withKeyring: false);
        // Without a bus the address names a socket path in the empty test folder, where nothing
        // listens.
        var keys = new TokenKeys(data["keys"], new SecretService(bus?.Address ?? $"unix:path={data["no-bus"]}", data["keys"]), log);
        var store = new PreferenceStore(new PreferenceFile(data["store.json"], keys, log));
        store.Set("token", "s3cret-token");
        store.Flush();
        // A second save with the same `keys` must not log the fallback again.
        store.Set("token", "another-token");
        store.Flush();

        // Opened with the folder path alone, which proves that the key lies there.
        Assert.Equal("another-token", new PreferenceStore(new PreferenceFile(data["store.json"], data["keys"], log)).Get("token"));
        Assert.Single(log.Lines, line => line.Contains(Fallback));
        Assert.All(Directory.GetFiles(data["keys"]), file =>
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [Fact]
    public void A_secret_store_that_refuses_the_keys_midway_leaves_them_in_the_folder_and_the_token_readable()
    {
        var earlier = new PreferenceStore(new PreferenceFile(data["store.json"], data["keys"], log));
        earlier.Set("token", "s3cret-token");
        earlier.Flush();

        var refusing = new TokenKeys(data["keys"], new RefusingStore(), log);

        Assert.Equal("s3cret-token", new PreferenceStore(new PreferenceFile(data["store.json"], refusing, log)).Get("token"));
        Assert.NotEmpty(Directory.GetFiles(data["keys"]));
        // "full" is the message of the exception thrown by `RefusingStore`, so the reason has to
        // reach the log.
        Assert.Contains("could not move to the secret store, and stays in its file: full", Logged);
    }

    /// <summary>Answers that it holds nothing, and then fails to keep anything.</summary>
    sealed class RefusingStore : ISecretStore
    {
        public byte[]? Read() => null;

        public void Write(byte[] secret) => throw new SecretStoreException("full");
    }

    string Logged
    {
        get
        {
            // Holds the list still while it is joined, against writers that take the same lock.
            lock (log.Lines) return string.Join('\n', log.Lines);
        }
    }

    PreferenceStore Open(TempFolder folder, KeyringSession session) =>
        new(new PreferenceFile(folder["store.json"], Keys(folder, session), log));

    TokenKeys Keys(TempFolder folder, KeyringSession session) =>
        new(folder["keys"], new SecretService(session.Address, folder["keys"]), log);

    /// <summary>
    /// Copies only the files directly in the folder, not subfolders, and throws if a file is
    /// already there.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
