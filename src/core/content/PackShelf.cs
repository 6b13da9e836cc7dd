using System.Collections.Concurrent;

namespace Ulvanta.Core;

/// <summary>The downloaded packs, filed under their digests: in a folder, or in memory without one. Safe on any thread.</summary>
sealed class PackShelf(string? folder)
{
    readonly ConcurrentDictionary<string, byte[]> memory = new();

    /// <summary>The group's pack, or null when it is not here or has been damaged since.</summary>
    public byte[]? Take(ContentGroup group)
    {
        try
        {
            var pack = folder is null ? memory.GetValueOrDefault(group.sha256) : File.ReadAllBytes(PathOf(group));
            return pack is not null && ContentPack.IsSound(pack, group) ? pack : null;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            return null;
        }
    }

    /// <summary>False when the pack fails its check or cannot be written.</summary>
    public bool Put(ContentGroup group, byte[] pack)
    {
        if (!ContentPack.IsSound(pack, group)) return false;
        try
        {
            if (folder is null) memory[group.sha256] = pack;
            else PrivateFiles.Replace(PathOf(group), pack);
            return true;
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            return false;
        }
    }

    string PathOf(ContentGroup group) => Path.Combine(folder!, Uri.EscapeDataString(group.sha256) + ".zip");
}
