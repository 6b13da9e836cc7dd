/*
 * Opens a real window with a crowded table, lets it warm up, then measures frame times, processor
 * load and allocation for the given seconds. The window's FrameShown event fills a list of costs,
 * while a routine on the stage clears that list, takes the readings and writes the report. Measure
 * returns the report once the window's loop has ended.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Ulvanta.Desktop;

namespace Ulvanta.Bench;

/// <summary>What frames cost in a real window, presenting included.</summary>
static class WindowCost
{
    /// <summary>Long enough for pictures to be cached, the music to be synthesised and the hot code to be optimised.</summary>
    const float WarmUpSeconds = 4;

    public static string Measure(WindowOptions options, float seconds, bool moving, bool music)
    {
        using var logs = LoggerFactory.Create(log => log.SetMinimumLevel(LogLevel.Warning).AddSimpleConsole());
        using var window = DesktopWindow.Open(options);
        using var stage = new Stage(window.Platform, logs.CreateLogger("Bench"), new Random(1), TimeProvider.System);
        // Room for 500 frames a second, 7000 entries for ten seconds after the warm-up, keeps the
        // list from growing, and so allocating, during the measurement.
        var costs = new List<double>(capacity: (int)((WarmUpSeconds + seconds) * 500));
        // This text stands if the loop ends before the routine has replaced it.
        var report = "The window was closed too early.";
        window.FrameShown += cost => costs.Add(cost.TotalMilliseconds);
        stage.Open("Table", () => new CrowdedTable(moving));
        if (music)
            new AudioSource(window.Mixer) { Clip = Sounds.Find(Sounds.Background), Loop = true }.Play();

        stage.Persistent.Run(async () =>
        {
            await stage.Persistent.Wait(WarmUpSeconds);
            // Drops the warm-up frames, so that the costs cover the same stretch as the readings
            // taken next.
            costs.Clear();
            var (start, processor, allocated) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes(true));
            await stage.Persistent.Wait(seconds);

            var bytes = GC.GetTotalAllocatedBytes(true) - allocated;
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Processor time over wall time: 5 seconds of work in 10 gives 50% of a core, and
            // several busy threads can pass 100%.
            var load = (Environment.CpuUsage.TotalTime - processor) / elapsed;
            report = $"{window.Renderer}: {Describe(costs, elapsed, bytes)}, {load * 100:F2}% of a core, {Environment.WorkingSet >> 20} MB";
            window.Platform.Quit();
        });
        window.Run(stage);
        return report;
    }

    static string Describe(List<double> costs, TimeSpan elapsed, long bytes)
    {
        // Without frames there is no median to index, and the bytes could not be divided by the
        // count.
        if (costs.Count == 0)
            return "0 frames";
        costs.Sort();
        // Both indexes rely on the sort: 600 frames give entry 300 for the median and 594 for the
        // 99th percentile.
        return $"{costs.Count / elapsed.TotalSeconds:F1} frames a second, median {costs[costs.Count / 2]:F1} ms, "
            + $"99th percentile {costs[costs.Count * 99 / 100]:F1} ms, {bytes / costs.Count} bytes a frame";
    }
}
