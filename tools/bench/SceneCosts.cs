using System.Text.Json;

namespace Ulvanta.Bench;

/// <summary>Each scene's frame cost at its busiest, and how that cost grows with chips and with list rows.</summary>
static class SceneCosts
{
    /// <summary>Two whole rounds of most games.</summary>
    const int PlaySeconds = 60;

    /// <summary>The busiest moment is the costliest stretch of this many frames.</summary>
    const int BusyFrames = 300;

    const int ArrivalFrames = 30;

    public static int Run(List<string> scenes, string? jsonFile)
    {
        Illustrations.Preload();
        Console.WriteLine($"{"scene",-20}{"median ms",10}{"p99 ms",8}{"floor ms",10}{"x floor",9}{"bytes",7}{"worst ms",10}{"most bytes",12}{"over 1 KB",11}");
        var figures = scenes.Select(Measure).ToList();
        if (jsonFile is not null)
        {
            File.WriteAllText(jsonFile, JsonSerializer.Serialize(figures, new JsonSerializerOptions { WriteIndented = true }));
        }

        Console.WriteLine($"\nMedian ms with so many moving chips: {Series([100, 250, 500, 1000], ChipsCost)}");
        Console.WriteLine($"Median ms scrolling so many rows:    {Series([100, 1000, 10_000], RowsCost)}");
        Console.WriteLine($"Median ms with five reels spinning while a win presents: {ReelsCost.Measure()}");
        return 0;
    }

    static object Measure(string scene)
    {
        // The first play only gets the code compiled, as the published program's already is. No picture stays cached from it.
        Play(scene);
        var frames = Play(scene)[ArrivalFrames..];

        // A frame that drew nothing costs next to nothing, and a stretch half made of them, as a reveal's pauses and the
        // wait for the next round make, would tell what an idle table costs. The busiest moment is sought among the frames
        // that drew, where there are enough of them.
        var drawn = frames.Where(frame => frame.Drew).ToList();
        var played = drawn.Count >= BusyFrames ? drawn : frames;
        var busiest = Enumerable.Range(0, (played.Count - BusyFrames) / 10 + 1)
            .Select(tenth => played.GetRange(tenth * 10, BusyFrames))
            .MaxBy(stretch => stretch.Sum(frame => frame.Milliseconds))!;

        var (median, p99) = (Percentile(busiest, 50), Percentile(busiest, 99));
        var floor = FrameMeter.Percentile(busiest.Select(frame => frame.Floor).OfType<double>(), 50);
        var bytes = (long)busiest.Where(frame => frame.Quiet).Average(frame => frame.Bytes);

        // The last three columns are single frames out of the whole play: the costliest, the one that allocated most
        // although nothing arrived in it, and the share of those that allocated more than a kilobyte.
        var quiet = frames.Where(frame => frame.Quiet).ToList();
        var (worst, most) = (Percentile(frames, 100), quiet.Max(frame => frame.Bytes));
        var over = 100.0 * quiet.Count(frame => frame.Bytes > 1024) / quiet.Count;
        Console.WriteLine($"{scene,-20}{median,10:F2}{p99,8:F2}{floor,10:F2}{median / floor,9:F2}{bytes,7}{worst,10:F1}{most,12}{over,10:F2}%");
        return new { scene, median_ms = Math.Round(median, 3), p99_ms = Math.Round(p99, 3), floor_ms = Math.Round(floor, 3), bytes_per_frame = bytes };
    }

    static List<Frame> Play(string scene)
    {
        using var player = Player.At();
        var (meter, keen) = (new FrameMeter(player), new KeenPlayer(player));
        player.Visit(scene).Wait(1);
        LudoGames.SitDown(player, scene);

        // A welcome popup would stand in the way.
        if (player.CanTap("Close"))
        {
            player.Tap("Close");
        }

        while (meter.Frames.Count < PlaySeconds / World.FrameSeconds)
        {
            meter.Acting = true;
            keen.Act();
            player.Step();
            meter.Acting = false;
            player.Wait(0.5f);
        }

        return meter.Frames;
    }

    static double ChipsCost(int chips) => Steady(player => player.Stage.Open("Chips", () => new CrowdedTable(moving: true, chips)));

    static double RowsCost(int rows) => Steady(player =>
    {
        var table = new DataTable<int>(TableColumn<int>.Serial("No."), new("Game", 2, row => $"Round {row}"), new("Amount", 1, row => Money.Format(row)));
        player.Show(table.Fill(40));
        table.Rows = [.. Enumerable.Range(0, rows)];
        player.Step();
        var list = player.Find<ScrollView>();
        list.EveryFrame(_ => list.Offset = (list.Offset + 9) % list.MaxOffset);
    });

    static double Steady(Action<Player> start)
    {
        using var player = Player.Blank();
        var meter = new FrameMeter(player);
        start(player);
        player.Wait(10);
        return Percentile(meter.Frames.TakeLast(BusyFrames), 50);
    }

    static string Series(int[] counts, Func<int, double> cost) => string.Join(", ", counts.Select(count => $"{count}: {cost(count):F2}"));

    static double Percentile(IEnumerable<Frame> frames, int percent) => FrameMeter.Percentile(frames.Select(frame => frame.Milliseconds), percent);
}
