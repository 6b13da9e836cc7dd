using System.IO.Compression;
using System.Security.Cryptography;

namespace Ulvanta.Core;

/// <summary>A zip file of pictures, each named after the widget that it goes into. It is read in memory and never unpacked.</summary>
static class ContentPack
{
    public const long LargestPack = 100 << 20;

    /// <summary>Small files can decode into huge pictures.</summary>
    const float MostPixels = 64_000_000;

    /// <summary>Whether the bytes are what the catalogue promised, and name nothing outside their own folder.</summary>
    public static bool IsSound(byte[] pack, ContentGroup group)
    {
        var digest = Convert.ToHexString(SHA256.HashData(pack));
        if (pack.Length != group.size || !digest.Equals(group.sha256, StringComparison.OrdinalIgnoreCase)) return false;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(pack));
            return zip.Entries.All(entry => StaysInside(entry.FullName));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The pictures of a sound pack, by file name without the extension. Whatever is no picture is skipped.</summary>
    public static SpriteAtlas Open(byte[] pack, string key)
    {
        var frames = new Dictionary<string, Sprite>();
        var pixels = 0f;
        using var zip = new ZipArchive(new MemoryStream(pack));
        foreach (var entry in zip.Entries.TakeWhile(_ => pixels < MostPixels))
        {
            if (Decode(entry) is not { } picture) continue;
            frames[Path.GetFileNameWithoutExtension(entry.Name)] = picture;
            pixels += picture.Size.X * picture.Size.Y;
        }

        return new SpriteAtlas(key, frames);
    }

    static Sprite? Decode(ZipArchiveEntry entry)
    {
        if (entry.Length > PictureDecoder.LargestFile) return null;
        try
        {
            var file = new byte[entry.Length];
            using var content = entry.Open();
            content.ReadExactly(file);
            return PictureDecoder.Decode(file);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }

    static bool StaysInside(string path) => path is not ['/' or '\\', ..] && !path.Contains(':') && !path.Split('/', '\\').Contains("..");
}
