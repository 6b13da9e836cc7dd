/*
 * Guards two boundaries of the program: which project may refer to which, and what rules code may
 * reach for. Each boundary has a pair of tests. One runs the checker, ProjectLayers or RulesReach,
 * over the real checkout and expects no breach; the other feeds it planted breaches and expects
 * them by name, so a checker that has stopped finding anything can't pass unnoticed. Project
 * references are read from the project files under the root, while rules are read from the built
 * assemblies, with the source tree telling what each type stands for.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ulvanta.Tests.Layers;

public sealed class LayerTests
{
    const string Planted = "Ulvanta.Tests.Layers.Planted.Rules";

    /// <summary>
    /// Found once, when the type is initialised, so a failed search surfaces as a type
    /// initialisation error and not as a failed assertion.
    /// </summary>
    static readonly string Root = FindRoot();

    /// <summary>The rules folders: each game's engine and cards, and any folder of rules, in the client or the server.</summary>
    static bool IsRules(string space) =>
        space is "Ulvanta.Rummy.Rules" or "Ulvanta.Games.Cards" || space.Split('.').Contains("Rules");

    [Fact]
    public void Every_project_stands_only_on_the_layers_that_it_may() =>
        Assert.Empty(ProjectLayers.Breaches(Root));

    [Fact]
    public void A_reference_past_what_its_layer_may_stand_on_is_caught()
    {
        var planted = Directory.CreateTempSubdirectory("ulvanta-layers-").FullName;
        try
        {
            Plant(planted, "rummy", "../games/Ulvanta.Games.csproj", "../betting/Ulvanta.Betting.csproj");
            // The backslashes check that both separators are understood: the second path still
            // comes out as the folder ludo, though no such folder is planted, because only the
            // path is examined.
            Plant(planted, "games", "../core/Ulvanta.Core.csproj", "..\\ludo\\Ulvanta.Ludo.csproj");
            Plant(planted, "betting", "../games/Ulvanta.Games.csproj");
            Plant(planted, "server", "../art/Ulvanta.Art.csproj", "../rummy/Ulvanta.Rummy.csproj");
            Plant(planted, "desktop", "../engine/Ulvanta.Engine.csproj", "../core/Ulvanta.Core.csproj");
            // Breaches skips the folder app by name, so these three references must add nothing to
            // the expected list.
            Plant(planted, "app", "../rummy/Ulvanta.Rummy.csproj", "../server/Ulvanta.Server.csproj", "../desktop/Ulvanta.Desktop.csproj");

            Assert.Equal(["desktop → core", "games → ludo", "rummy → betting", "server → rummy"], ProjectLayers.Breaches(planted).Order());
        }
        finally
        {
            Directory.Delete(planted, recursive: true);
        }
    }

    [Fact]
    public void Rules_reach_no_scene_store_clock_or_network() =>
        Assert.Empty(new RulesReach(Root).Breaches(ClientAndServer(), IsRules));

    [Fact]
    public void Rules_that_reach_for_the_scene_the_store_the_clock_or_the_network_are_caught()
    {
        var found = new RulesReach(Root).Breaches([typeof(LayerTests).Assembly], space => space == Planted);

        // Cuts the reason out of each line, so "… get_Now (the clock)" gives "the clock". The
        // lists must match exactly, so a fifth reason fails too.
        Assert.Equal(["the clock", "the network", "the scene", "the store"], found.Select(line => line[(line.LastIndexOf('(') + 1)..^1]).Distinct().Order());
        Assert.Contains($"{Planted}.PlantedRules: System.DateTime.get_Now (the clock)", found);
        Assert.Contains($"{Planted}.PlantedRules: System.Net.Http.HttpClient.GetStringAsync (the network)", found);
        Assert.Contains($"{Planted}.PlantedRules: Ulvanta.Core.Configuration.GetId (the store)", found);
        // The double dot is right: a constructor's own name is ".ctor", joined to its type by
        // another dot.
        Assert.Contains($"{Planted}.PlantedRules: Ulvanta.Engine.Node..ctor (the scene)", found);
        Assert.DoesNotContain(found, line => line.Contains("CleanRules"));
    }

    /// <summary>Every project of the program, as built beside the tests.</summary>
    static IEnumerable<Assembly> ClientAndServer() =>
        Directory.GetFiles(AppContext.BaseDirectory, "*.dll")
            .Where(path => Path.GetFileName(path).StartsWith("Ulvanta.", StringComparison.OrdinalIgnoreCase))
            .Where(path => !Path.GetFileName(path).Contains("Tests") && !Path.GetFileName(path).Contains("Harness"))
            .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)));

    static void Plant(string root, string folder, params string[] references)
    {
        var project = Path.Combine(root, "src", folder);
        Directory.CreateDirectory(project);
        var items = string.Concat(references.Select(reference => $"<ProjectReference Include=\"{reference}\" />"));
        File.WriteAllText(Path.Combine(project, $"Ulvanta.{folder}.csproj"), $"<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup>{items}</ItemGroup></Project>");
    }

    /// <summary>
    /// The compiler fills in this source file's path when the argument is left out, so the climb
    /// starts in the source tree and not in the build output.
    /// </summary>
    static string FindRoot([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder is not null && !File.Exists(Path.Combine(folder, "Ulvanta.slnx"))) folder = Path.GetDirectoryName(folder);
        return folder ?? throw new DirectoryNotFoundException("The tests are not in a checkout of the program.");
    }
}
