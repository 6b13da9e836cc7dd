using System.CommandLine;
using Ulvanta.Bench;
using Ulvanta.Desktop;

var renderer = new Option<RendererKind>("--renderer") { Description = "What draws the window" };
var seconds = new Option<float>("--seconds") { Description = "How long to measure", DefaultValueFactory = _ => 10 };
var still = new Option<bool>("--still") { Description = "Nothing moves" };
var music = new Option<bool>("--music") { Description = "The music plays" };
var command = new RootCommand("Prints what a crowded table's frames cost in a real window.") { renderer, seconds, still, music };
command.SetAction(given =>
{
    try
    {
        var options = new WindowOptions("Ulvanta bench") { Renderer = given.GetValue(renderer), Icon = Emblem.Icon };
        Console.WriteLine(FrameCost.Measure(options, given.GetValue(seconds), moving: !given.GetValue(still), given.GetValue(music)));
        return 0;
    }
    catch (DesktopException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
