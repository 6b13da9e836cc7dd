using System.Xml.Linq;

namespace Ulvanta.Tests.Layers;

/// <summary>
/// Reads which project of the program refers to which, against the layers that each may stand on. A feature stands on
/// the layers below it and never on another feature; only the program itself refers to the features; the window knows
/// the engine alone, and the local server the art alone, so that it shares no record or rule with the client.
/// </summary>
static class ProjectLayers
{
    public static readonly string[] Features = ["account", "wallet", "rummy", "betting", "tables", "roulette", "slots", "ludo"];

    static readonly string[] Below = ["engine", "art", "core", "games"];

    /// <summary>What each folder under src may refer to. The program may refer to anything.</summary>
    static readonly Dictionary<string, string[]> Allowed = new Dictionary<string, string[]>
    {
        ["engine"] = [],
        ["desktop"] = ["engine"],
        ["art"] = ["engine"],
        ["core"] = ["engine", "art"],
        ["games"] = ["engine", "art", "core"],
        ["server"] = ["art"],
    }.Concat(Features.Select(feature => KeyValuePair.Create(feature, Below))).ToDictionary();

    /// <summary>Each reference that breaks the layers, as "from → to", in the folder names under src.</summary>
    public static IEnumerable<string> Breaches(string root)
    {
        var source = Path.Combine(root, "src");
        foreach (var folder in Directory.GetDirectories(source).Select(Path.GetFileName).Order())
        {
            if (folder is null or "app")
                continue;
            var allowed = Allowed.GetValueOrDefault(folder, Below);
            foreach (var project in Directory.GetFiles(Path.Combine(source, folder), "*.csproj"))
            {
                foreach (var target in References(project).Select(path => FolderUnder(source, path)))
                {
                    if (target != "" && target != folder && !allowed.Contains(target)) yield return $"{folder} → {target}";
                }
            }
        }
    }

    static IEnumerable<string> References(string project) =>
        XDocument.Load(project).Descendants("ProjectReference")
            .Select(reference => (string?)reference.Attribute("Include") ?? "")
            .Select(include => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, include.Replace('\\', '/'))));

    /// <summary>The first folder under src on the way to this path, or "" outside src.</summary>
    static string FolderUnder(string source, string path)
    {
        var relative = Path.GetRelativePath(source, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? "" : relative.Split(Path.DirectorySeparatorChar)[0];
    }
}
