using System.Diagnostics;

namespace Ulvanta.Bench;

/// <param name="Quiet">No message arrived in the frame, and the player did nothing.</param>
/// <param name="Drew">Something had changed, so that the frame painted; a frame that did not shows the last one again.</param>
/// <param name="Floor">
/// When this frame took note of the pictures that the scene showed, the floor for them, measured at once: a machine that
/// slows down for a moment then slows the floor as much as the frames around it. Both a stretch of frames and a stretch of
/// frames that drew hold such frames.
/// </param>
readonly record struct Frame(double Milliseconds, long Bytes, bool Quiet, bool Drew, double? Floor);

/// <summary>Draws each of a player's frames, and times the client's share of it: update and drawing, without server or harness.</summary>
sealed class FrameMeter
{
    const int FramesBetweenCounts = 20;

    readonly Player player;
    long delivered;
    int drawn;

    public FrameMeter(Player player)
    {
        this.player = player;
        player.Log.Verbose = false;
        player.Update = Measure;
    }

    public List<Frame> Frames { get; } = [];

    /// <summary>Set while the player acts.</summary>
    public bool Acting { get; set; }

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }

    void Measure(float seconds)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        player.Stage.Update(seconds);
        var drew = player.Stage.NeedsDraw;
        player.Draw();
        var cost = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        var quiet = !Acting && delivered == player.Network.Delivered;
        delivered = player.Network.Delivered;
        // Every so many frames, and every so many frames that drew, so that a stretch of either kind has its floor.
        var counts = Frames.Count % FramesBetweenCounts == 0 | (drew && drawn++ % FramesBetweenCounts == 0);
        var floor = counts ? Floor.Measure(player.Stage.WindowSize, PicturesShown()) : (double?)null;
        Frames.Add(new Frame(cost, bytes, quiet, drew, floor));
    }

    /// <summary>The backdrop is the floor's full-surface copy, so it is not counted again.</summary>
    SKSizeI[] PicturesShown() =>
    [
        .. player.Stage.Renderer.Painters
            .Where(node => node is not Scene && (node.Background is not null || node is Picture { Sprite: not null }))
            .Select(node => new SKSizeI((int)node.Size.X, (int)node.Size.Y))
            .Where(size => size is { Width: > 0, Height: > 0 }),
    ];
}
