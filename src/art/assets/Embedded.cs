using System.Text;

namespace Ulvanta.Art;

/// <summary>The fonts and pictures that the build puts inside this library (see build/collect-pictures.mjs).</summary>
static class Embedded
{
    static readonly Lazy<Dictionary<string, long>> Offsets = new(IndexPictures);

    public static IEnumerable<string> PictureNames => Offsets.Value.Keys;

    public static Stream Open(string resource) =>
        typeof(Embedded).Assembly.GetManifestResourceStream(resource) ?? throw new FileNotFoundException("Not embedded.", resource);

    /// <summary>Throws unless the picture is of the given set and was embedded.</summary>
    public static void Require(string set, string name)
    {
        if (!name.StartsWith(set, StringComparison.Ordinal) || !Offsets.Value.ContainsKey(name))
        {
            throw new ArgumentException($"No {set} picture '{name}' is embedded. The build finds only whole string literals.");
        }
    }

    public static string ReadPicture(string name)
    {
        using var reader = new StreamReader(Open("pictures"));
        reader.BaseStream.Position = Offsets.Value[name];
        return reader.ReadLine()!;
    }

    /// <summary>Keeps only where each drawing starts, so that pictures never shown take no memory.</summary>
    static Dictionary<string, long> IndexPictures()
    {
        using var stream = Open("pictures");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);

        var offsets = new Dictionary<string, long>();
        for (var line = Array.IndexOf(bytes, (byte)'\n') + 1; line < bytes.Length; line = Array.IndexOf(bytes, (byte)'\n', line) + 1)
        {
            var tab = Array.IndexOf(bytes, (byte)'\t', line);
            offsets[Encoding.ASCII.GetString(bytes, line, tab - line)] = tab + 1;
        }

        return offsets;
    }
}
