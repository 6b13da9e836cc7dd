/*
 * Plays a storm for each pair of scene and seed in parallel, adds up what the storms did, and
 * returns 1 if any of them threw. The workers share just the counts and the failure number, both
 * of which are updated atomically.
 */
using System.Collections.Concurrent;

namespace Ulvanta.Bench;

/// <summary>Many storms side by side. A failure names its scene and seed, which repeat it exactly.</summary>
static class Storms
{
    /// <summary>Screens that the app lists nowhere but that open by themselves, as the kit's own machine does: storms reach them by name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Ulvanta.Engine.Scene>> Unlisted =
        new Dictionary<string, Func<Ulvanta.Engine.Scene>> { [Ulvanta.Slots.Kit.Scene.SlotKitScene.Key] = () => new Ulvanta.Slots.Kit.Scene.SlotKitScene() };

    public static int Run(List<string> scenes, IEnumerable<int> seeds, float minutes)
    {
        // Two seeds and three scenes make six runs, with all scenes of the first seed ahead of
        // those of the second.
        var runs = seeds.SelectMany(seed => scenes.Select(scene => (Scene: scene, Seed: seed))).ToList();
        var counts = new ConcurrentDictionary<string, int>();
        var failures = 0;
        void Count(string what, int count) => counts.AddOrUpdate(what, count, (_, before) => before + count);

        // Without buffering a worker takes one run at a time, so no run waits behind a long storm
        // while another worker is idle.
        var oneByOne = Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            try
            {
                using var storm = new Storm(run.Scene, run.Seed);
                // The scene must be registered before Blow, since the stage of a new storm is
                // given the unlisted ones here.
                if (Unlisted.TryGetValue(run.Scene, out var build)) storm.Player.Stage.Scenes[run.Scene] = build;
                storm.Blow(minutes * 60);
                // The counts are read after Blow, so a storm that throws there adds nothing to the
                // totals.
                Count("requests that move money", storm.MoneyRequests);
                storm.RandomPlayer.Counts.ToList().ForEach(done => Count(done.Key, done.Value));
                storm.Faults.Counts.ToList().ForEach(fault => Count($"fault {fault.Key}", fault.Value));
            }
            catch (Exception error)
            {
                // Catching inside the loop body lets the other storms go on, because an exception
                // that left it would stop Parallel.ForEach from starting more.
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"{run.Scene}, seed {run.Seed}: {error}\n");
            }
        });

        Console.WriteLine($"{runs.Count} storms, {runs.Count * minutes / 60:F1} hours of play, {failures} failed.");
        Console.WriteLine(string.Join('\n', counts.OrderBy(count => count.Key).Select(count => $"{count.Value,9} {count.Key}")));
        return failures == 0 ? 0 : 1;
    }
}
