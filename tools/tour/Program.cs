/*
 * Parses the options, finds the legs of the tour by reflection, plays them in parallel and reports
 * their problems. Each leg saves its own pictures and counts its stops, and the exit code is 0
 * only if no problem was met and at least one picture was saved.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Ulvanta.Tour;

var output = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
var only = new Option<string>("--only") { Description = "Only the stops whose names begin like this.", DefaultValueFactory = _ => "" };
var size = new Option<SKSizeI>("--size")
{
    Description = "The window in pixels, such as 720x1280.",
    DefaultValueFactory = _ => new SKSizeI(1280, 720),
    CustomParser = result =>
    {
        // Parsing as ushort turns away signs below zero and numbers above 65535, and the list
        // pattern demands exactly two parts.
        if (result.Tokens[0].Value.Split('x') is [var x, var y] && ushort.TryParse(x, out var width) && ushort.TryParse(y, out var height))
        {
            return new SKSizeI(width, height);
        }

        result.AddError("A size is written like 1280x720.");
        return default;
    },
};

var command = new RootCommand("Plays through the app and saves a picture at each stop.") { output, size, only };
command.SetAction(given => Walk(given.GetRequiredValue(output), given.GetValue(size), given.GetRequiredValue(only)));
return command.Parse(args).Invoke();

static int Walk(string folder, SKSizeI size, string only)
{
    Directory.CreateDirectory(folder);
    // Each leg needs a public parameterless constructor. The prefix test works both ways: "lu"
    // selects a leg "ludo", and so does "ludo-end", whose other stops the leg then skips itself.
    var legs = typeof(Leg).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Leg)) && !type.IsAbstract)
        .Select(type => (Leg)Activator.CreateInstance(type)!)
        .Where(leg => leg.Prefix.StartsWith(only, StringComparison.Ordinal) || only.StartsWith(leg.Prefix, StringComparison.Ordinal))
        .ToList();

    var problems = new ConcurrentBag<string>();
    var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
    Parallel.ForEach(legs, options, leg => leg.Play(folder, size, only).ForEach(problems.Add));

    // Parallel legs add problems in no fixed order, so sorting keeps the output steady.
    foreach (var problem in problems.Order())
    {
        Console.Error.WriteLine(problem);
    }

    var stops = legs.Sum(leg => leg.Stops);
    Console.WriteLine($"The tour saved {stops} pictures in {folder} and met {problems.Count} problems.");
    return problems.IsEmpty && stops > 0 ? 0 : 1;
}
