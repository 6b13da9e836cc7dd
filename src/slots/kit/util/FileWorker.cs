using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ulvanta.Slots.Kit.Util;

/// <summary>
/// Files in one folder: text, objects as JSON text or in binary form, deletion and digests. A missing file reads as
/// nothing. Names may come from outside, so each must lead to a file inside the folder: one that climbs out of it or
/// names another root is refused.
/// </summary>
public sealed class FileWorker(string folder, ILogger? log = null)
{
    public const string SaveError = "-------------error save data --------------------------";

    /// <summary>Objects of any type are written by reflection, which a native build cannot carry for types it was not told of.</summary>
    const string ByReflection = "Reads and writes objects of any type by reflection.";

    /// <summary>Opens the binary form, so that a file of another kind is never read as an object.</summary>
    static readonly byte[] BinaryMark = "UKB1"u8.ToArray();

    readonly ILogger log = log ?? NullLogger.Instance;

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The full path of a file of the folder.</summary>
    /// <exception cref="ArgumentException">The name is empty or leads outside the folder.</exception>
    public string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0')) throw new ArgumentException("A file needs a name.", nameof(name));
        var root = Path.EndsInDirectorySeparator(Folder) ? Folder : Folder + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(Folder, name));
        return full.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{name}\" is outside the folder.", nameof(name));
    }

    public void WriteText(string name, string text) => Io(name, path => File.WriteAllText(path, text, Encoding.UTF8));

    public void AppendText(string name, string text) => Io(name, path => File.AppendAllText(path, text, Encoding.UTF8));

    /// <summary>The file's text, or "" when there is no such file.</summary>
    public string ReadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
    }

    [RequiresUnreferencedCode(ByReflection), RequiresDynamicCode(ByReflection)]
    public void SaveJson<T>(string name, T value) => WriteText(name, JsonSerializer.Serialize(value));

    /// <summary>The object, or the type's default when there is no such file.</summary>
    /// <exception cref="JsonException">The file holds no such object.</exception>
    [RequiresUnreferencedCode(ByReflection), RequiresDynamicCode(ByReflection)]
    public T? LoadJson<T>(string name) => ReadText(name) is { Length: > 0 } text ? JsonSerializer.Deserialize<T>(text) : default;

    /// <summary>Saves the object in binary form; false, with the error logged, when it could not be saved.</summary>
    [RequiresUnreferencedCode(ByReflection), RequiresDynamicCode(ByReflection)]
    public bool SaveBinary<T>(string name, T value)
    {
        try
        {
            var body = JsonSerializer.SerializeToUtf8Bytes(value);
            Io(name, path =>
            {
                using var writer = new BinaryWriter(File.Create(path));
                writer.Write(BinaryMark);
                writer.Write(body.Length);
                writer.Write(body);
            });
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.LogError(error, SaveError);
            return false;
        }
    }

    /// <summary>The object saved in binary form, or the type's default when the file is missing or is not of that form.</summary>
    [RequiresUnreferencedCode(ByReflection), RequiresDynamicCode(ByReflection)]
    public T? LoadBinary<T>(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return default;
        using var reader = new BinaryReader(File.OpenRead(path));
        try
        {
            if (!reader.ReadBytes(BinaryMark.Length).AsSpan().SequenceEqual(BinaryMark)) return default;
            var length = reader.ReadInt32();
            if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position) return default;
            return JsonSerializer.Deserialize<T>(reader.ReadBytes(length));
        }
        catch (Exception error) when (error is EndOfStreamException or JsonException)
        {
            log.LogWarning("{Name} holds no saved object", name);
            return default;
        }
    }

    /// <summary>False when there was no such file.</summary>
    public bool Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>The file's SHA-256 digest in upper-case hex without separators, or "" when there is no such file.</summary>
    public string Sha256(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return "";
        using var file = File.OpenRead(path);
        return Convert.ToHexString(SHA256.HashData(file));
    }

    void Io(string name, Action<string> write)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        write(path);
    }
}
