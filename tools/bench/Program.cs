/*
 * Builds the command line of the bench and returns the exit code of the command that ran. The root
 * command measures scene costs or soaks, while storm, kill and window are subcommands with options
 * of their own. Options are declared first, since each action reads its values through these same
 * objects once Invoke runs it.
 */
using System.CommandLine;
using Ulvanta.Bench;
using Ulvanta.Desktop;

var json = new Option<string?>("--json") { Description = "Also writes the figures to this file" };
var soak = new Option<bool>("--soak") { Description = "Plays 2,000 rounds, games and spins and changes scene 400 times, and checks that nothing is left over" };
// Recursive lets the subcommands accept it too. The empty default is a prefix of every name, so
// without the option no scene is left out.
var only = new Option<string>("--only") { Description = "Only the scenes whose names begin like this", DefaultValueFactory = _ => "", Recursive = true };
var bench = new RootCommand("Plays every scene with no display, and prints what its busiest frames cost.") { json, soak, only };
// With --soak the scene filter and the JSON file play no part, as Soak.Run takes neither.
bench.SetAction(given => given.GetValue(soak) ? Soak.Run() : SceneCosts.Run(ScenesOf(given), given.GetValue(json)));

var minutes = new Option<float>("--minutes") { Description = "App time for each scene and seed", DefaultValueFactory = _ => 5 };
var seeds = new Option<int>("--seeds") { Description = "How many storms for each scene", DefaultValueFactory = _ => 10 };
var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
var storm = new Command("storm", "Lets a random player loose on every scene, behind a hostile network.") { minutes, seeds, firstSeed };
// Unlisted scenes pass the same prefix filter and join the listed ones. A first seed of 5 with
// three seeds gives storms 5, 6 and 7.
storm.SetAction(given => Storms.Run([.. ScenesOf(given), .. Storms.Unlisted.Keys.Where(scene => scene.StartsWith(given.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase))], Enumerable.Range(given.GetValue(firstSeed), given.GetValue(seeds)), given.GetValue(minutes)));

var times = new Option<int>("--times") { DefaultValueFactory = _ => 200 };
var victim = new Option<string?>(Kills.VictimOption) { Hidden = true };
var kill = new Command("kill", "Kills a process again and again while it saves, and opens what it left.") { times, victim };
// Kills.Run starts this same program again with the hidden option and a folder. That process saves
// in an endless loop until it is killed, so --times has no effect on it.
kill.SetAction(given => given.GetValue(victim) is { } folder ? Kills.SaveForEver(folder) : Kills.Run(given.GetValue(times)));

var renderer = new Option<RendererKind>("--renderer") { Description = "What draws the window" };
var seconds = new Option<float>("--seconds") { Description = "How long to measure", DefaultValueFactory = _ => 10 };
var still = new Option<bool>("--still") { Description = "Nothing moves" };
var music = new Option<bool>("--music") { Description = "The music plays" };
var window = new Command("window", "Shows a crowded table in a real window, and prints what its frames cost.") { renderer, seconds, still, music };
window.SetAction(given =>
{
    try
    {
        var options = new WindowOptions("Ulvanta bench") { Renderer = given.GetValue(renderer), Icon = Emblem.Icon };
        Console.WriteLine(WindowCost.Measure(options, given.GetValue(seconds), moving: !given.GetValue(still), given.GetValue(music)));
        return 0;
    }
    catch (DesktopException error)
    {
        // A desktop failure ends in a one-line message and exit code 1 in place of a stack trace.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});

bench.Add(storm);
bench.Add(kill);
bench.Add(window);
return bench.Parse(args).Invoke();

List<string> ScenesOf(ParseResult given) =>
    [.. Visits.SceneNames().Where(scene => scene.StartsWith(given.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase))];
