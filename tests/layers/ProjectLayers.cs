using System.Xml.Linq;

namespace Ulvanta.Tests.Layers;

/// <summary>
/// Reads which project of the client refers to which. A feature stands on the layers below it and never on another
/// feature, and no layer below the features stands on one.
/// </summary>
static class ProjectLayers
{
    public static readonly string[] Features = ["account", "wallet", "rummy", "betting", "tables", "roulette", "slots", "ludo"];

    static readonly string[] Below = ["engine", "art", "core", "games"];

    /// <summary>Each reference that breaks the layers, as "from → to", in the folder names under src.</summary>
    public static IEnumerable<string> Breaches(string root)
    {
        var source = Path.Combine(root, "src");
        foreach (var folder in Features.Concat(Below))
        {
            foreach (var project in Directory.Exists(Path.Combine(source, folder)) ? Directory.GetFiles(Path.Combine(source, folder), "*.csproj") : [])
            {
                foreach (var target in References(project).Select(path => FolderUnder(source, path)))
                {
                    if (Features.Contains(target) && target != folder) yield return $"{folder} → {target}";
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
