/*
 * Keeps one secret per data folder by calling the desktop's secret store over D-Bus and blocking
 * the caller until it answers. Each read or write goes through Run, which makes a fresh
 * connection, and then through Open, which yields the unlocked default collection and a session.
 * The session path from Open has to go into the later calls that carry the secret, on that same
 * connection. Wherever the store answers with a prompt path, Prompt must finish before the next
 * step. A missing bus, a refusal or a timeout reaches the caller as SecretStoreException.
 */
using Tmds.DBus.Protocol;

namespace Ulvanta.Core;

/// <summary>
/// The desktop's secret store on Linux, spoken to over the session's D-Bus. Each data folder has one item of its own in the
/// default collection, which the desktop unlocks when the user signs in.
/// </summary>
public sealed class SecretService(string? busAddress, string folder) : ISecretStore
{
    const string Destination = "org.freedesktop.secrets";
    const string Root = "/org/freedesktop/secrets";
    /// <summary>
    /// D-Bus has no null path, so the store answers with this one for "no such collection" and "no
    /// prompt needed".
    /// </summary>
    const string Nothing = "/";

    /// <summary>A store that runs answers at once; one that does not must not hold up the start.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>How long the user has to answer the desktop's own request to unlock the collection.</summary>
    static readonly TimeSpan UnlockTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Both the search and the creation of the item use these pairs, so changing a name or value
    /// makes a secret saved earlier impossible to find. The full path lets a relative and an
    /// absolute spelling of one folder reach the same item.
    /// </summary>
    readonly Dictionary<string, string> attributes = new()
    {
        ["application"] = SharedCodes.app,
        ["purpose"] = "login token key",
        ["folder"] = Path.GetFullPath(folder),
    };

    /// <summary>The session's own store, if the session has a bus.</summary>
    public static SecretService OfThisSession(string folder) => new(DBusAddress.Session, folder);

    public byte[]? Read() => Run(async bus =>
    {
        var (collection, session) = await Open(bus);
        var search = Call(bus, collection, "Collection", "SearchItems", "a{ss}", WriteAttributes);
        var items = await Ask(bus, search, (message, _) => message.GetBodyReader().ReadArrayOfObjectPath());
        // No match means that nothing was written yet, which callers must be able to tell from a
        // store that failed.
        if (items.Length == 0) return null;

        var get = Call(bus, items[0].ToString(), "Item", "GetSecret", "o", (ref writer) => writer.WriteObjectPath(session));
        return await Ask(bus, get, (message, _) => ReadSecret(message.GetBodyReader()));
    });

    public void Write(byte[] secret) => Run<object?>(async bus =>
    {
        var (collection, session) = await Open(bus);
        // The signature has to agree with the writes below in order and type: a dictionary of
        // properties, the secret as a structure of session, parameters, value and content type,
        // and last the replace flag.
        var create = Call(bus, collection, "Collection", "CreateItem", "a{sv}(oayays)b", (ref writer) =>
        {
            var properties = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString("org.freedesktop.Secret.Item.Label");
            writer.WriteVariantString($"{SharedCodes.app}: the key to the login token");
            writer.WriteDictionaryEntryStart();
            writer.WriteString("org.freedesktop.Secret.Item.Attributes");
            writer.WriteSignature("a{ss}");
            WriteAttributes(ref writer);
            writer.WriteDictionaryEnd(properties);

            writer.WriteStructureStart();
            writer.WriteObjectPath(session);
            writer.WriteArray(Array.Empty<byte>());
            writer.WriteArray(secret);
            writer.WriteString("application/octet-stream");
            // Replaces an item that has the same attributes, so a second write leaves one item and
            // not two.
            writer.WriteBool(true);
        });
        var (_, prompt) = await Ask(bus, create, (message, _) => ReadPathAndPrompt(message.GetBodyReader()));
        await Prompt(bus, prompt);
        return null;
    });

    /// <summary>
    /// Blocks until the work ends. Each step has its own time limit, so the waits add up: a read
    /// without a prompt connects and makes five calls, at most about 6 × 5 = 30 seconds. A
    /// SecretStoreException thrown by the work passes the filter below unchanged.
    /// </summary>
    T Run<T>(Func<DBusConnection, Task<T>> work)
    {
        if (busAddress is null) throw new SecretStoreException("This session has no D-Bus.");
        try
        {
            // The library's continuations must never wait for the thread that is blocked here.
            return Task.Run(async () =>
            {
                using var bus = new DBusConnection(busAddress);
                await bus.ConnectAsync().AsTask().WaitAsync(Patience);
                return await work(bus);
            }).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is DBusExceptionBase or TimeoutException or IOException)
        {
            throw new SecretStoreException(error.Message, error);
        }
    }

    /// <summary>The default collection, unlocked, and a session that hands secrets over as they are, on the user's own bus.</summary>
    async Task<(string Collection, string Session)> Open(DBusConnection bus)
    {
        var alias = Call(bus, Root, "Service", "ReadAlias", "s", (ref writer) => writer.WriteString("default"));
        var collection = await Ask(bus, alias, (message, _) => message.GetBodyReader().ReadObjectPathAsString());
        if (collection == Nothing) throw new SecretStoreException("The secret store has no default collection.");

        // A collection that is already open comes back with no prompt, so this call is made
        // without asking first whether it is locked.
        var unlock = Call(bus, Root, "Service", "Unlock", "ao", (ref writer) => writer.WriteArray(new[] { new ObjectPath(collection) }));
        var (_, prompt) = await Ask(bus, unlock, (message, _) => ReadPathsAndPrompt(message.GetBodyReader()));
        await Prompt(bus, prompt);

        var open = Call(bus, Root, "Service", "OpenSession", "sv", (ref writer) =>
        {
            writer.WriteString("plain");
            writer.WriteVariantString("");
        });
        var session = await Ask(bus, open, (message, _) =>
        {
            var reader = message.GetBodyReader();
            // The reader only moves forward, so the store's output value is read and dropped to
            // reach the session path behind it.
            reader.ReadVariantValue();
            return reader.ReadObjectPathAsString();
        });
        return (collection, session);
    }

    /// <summary>Waits for the user to answer the desktop's dialog, if the store asked for one.</summary>
    static async Task Prompt(DBusConnection bus, string prompt)
    {
        if (prompt == Nothing) return;
        var answered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The watch starts before the prompt is shown, because a signal sent before anyone listens
        // is lost and the wait would then run to its limit.
        using var watch = await bus.WatchSignalAsync(Destination, prompt, "org.freedesktop.Secret.Prompt", "Completed",
            (message, _) => message.GetBodyReader().ReadBool(), (Notification<bool> news) =>
            {
                if (news.HasValue) answered.TrySetResult(news.Value);
                else answered.TrySetException(news.CompletionReason ?? new SecretStoreException("The bus closed."));
            }, ObserverFlags.None, emitOnCapturedContext: false).AsTask().WaitAsync(Patience);
        await bus.CallMethodAsync(Call(bus, prompt, "Prompt", "Prompt", "s", (ref writer) => writer.WriteString(""))).WaitAsync(Patience);
        // The signal's flag is true when the user turned the request down, so false is the good
        // outcome here.
        var dismissed = await answered.Task.WaitAsync(UnlockTime);
        if (dismissed) throw new SecretStoreException("The request to unlock the secret store was dismissed.");
    }

    /// <summary>
    /// Needed because the writer must be passed by reference, which the Action types cannot
    /// express. A copy would lose track of what was written.
    /// </summary>
    delegate void Arguments(ref MessageWriter writer);

    /// <summary>
    /// The limit ends the wait, not the call: the store may still carry out a request that timed
    /// out here.
    /// </summary>
    static Task<T> Ask<T>(DBusConnection bus, MessageBuffer call, MessageValueReader<T> read) =>
        bus.CallMethodAsync(call, read).WaitAsync(Patience);

    static MessageBuffer Call(DBusConnection bus, string path, string type, string member, string signature, Arguments write)
    {
        var writer = bus.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(Destination, path, $"org.freedesktop.Secret.{type}", member, signature, MessageFlags.None);
            write(ref writer);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }

    void WriteAttributes(ref MessageWriter writer)
    {
        var start = writer.WriteDictionaryStart();
        foreach (var (name, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }

        writer.WriteDictionaryEnd(start);
    }

    /// <summary>
    /// Skips the session path and the parameters to reach the value, and leaves the content type
    /// behind it unread. Without the alignment the first read could start in the padding before the
    /// structure.
    /// </summary>
    static byte[] ReadSecret(Reader reader)
    {
        reader.AlignStruct();
        reader.ReadObjectPath();
        reader.ReadArrayOfByte();
        return reader.ReadArrayOfByte();
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, which matches the order in the reply.
    /// Swapping them would take the prompt for the item.
    /// </summary>
    static (string Path, string Prompt) ReadPathAndPrompt(Reader reader) =>
        (reader.ReadObjectPathAsString(), reader.ReadObjectPathAsString());

    static (ObjectPath[] Paths, string Prompt) ReadPathsAndPrompt(Reader reader) =>
        (reader.ReadArrayOfObjectPath(), reader.ReadObjectPathAsString());
}
