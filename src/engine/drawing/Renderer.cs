using System.Numerics;
using System.Runtime.InteropServices;

namespace Ulvanta.Engine;

/// <summary>How a node is placed and blended in the window, after all its ancestors have had their say.</summary>
internal record struct Pose(Matrix3x2 Matrix, float Opacity, SKColor Tint, SKRect Clip, SKRect RoundClip, float ClipRadius, float PixelScale);

/// <summary>What a node looked like when it was last drawn.</summary>
internal struct DrawnState
{
    public Pose Pose;
    public SKRectI Bounds;
    public Vector2 Size;
    public int Frame;

    /// <summary>The frame in which it was last drawn otherwise than in the one before.</summary>
    public int Changed;
    public bool Stale;
}

/// <summary>
/// Flattens the tree into a list of what paints, compares each entry with the frame before, and repaints only the
/// rectangles in which something differs.
/// </summary>
internal sealed class Renderer(Stage stage) : IDisposable
{
    /// <summary>How long the nodes at the back must stay as they are before they are painted together into the underlay.</summary>
    const int SteadyFrames = 30;

    readonly Damage damage = new();

    /// <summary>
    /// The nodes at the back that have stayed as they are, such as a backdrop and the table on it, painted together over the
    /// whole window. A repaint copies them as one opaque picture, where it would otherwise blend each of them in turn.
    /// </summary>
    readonly List<Node> under = [];
    SKImage? underlay;
    readonly List<(Sprite Sprite, Vector2 Size, float Zoom)> prepared = [];
    DrawContext? context, gatherer;
    SKNoDrawCanvas? nowhere;
    List<Node> painters = [], earlier = [];
    SKRectI window;
    bool everything = true;
    bool newcomers;
    int frame = 1;

    public RasterCache Rasters { get; } = new();

    /// <summary>The nodes that painted in the last frame, back to front.</summary>
    public IReadOnlyList<Node> Painters => painters;

    public void DamageAll() => everything = true;

    public void Prepare(IEnumerable<Sprite> sprites, Vector2 size, float zoom) => prepared.AddRange(sprites.Select(sprite => (sprite, size, zoom)));

    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        frame++;
        window = SKRectI.Create(stage.WindowSize);
        damage.Reset(window, everything);
        everything = false;

        (painters, earlier) = (earlier, painters);
        Collect(stage.Scene);
        Collect(stage.Persistent);
        foreach (var node in earlier)
        {
            if (node.Drawn.Frame != frame)
            {
                damage.Add(node.Drawn.Bounds);
            }
        }

        earlier.Clear();
        if (prepared.Count > 0)
        {
            var scale = stage.Scene?.PixelScale ?? 1;
            foreach (var (sprite, size, zoom) in prepared)
            {
                Rasters.Want(sprite, sprite.Narrowest(size) ?? size, DrawContext.Detail(scale, size, zoom));
            }

            prepared.Clear();
            newcomers = true;
        }

        if (newcomers)
        {
            PaintNewSprites();
        }

        context ??= new DrawContext(Rasters);
        KeepUnderlay(context);
        foreach (var area in damage.Rects)
        {
            Repaint(canvas, context, area);
        }

        Rasters.Trim(window.Size);
        return damage.Rects;
    }

    public void Dispose()
    {
        DropUnderlay();
        Rasters.Clear();
        context?.Dispose();
        gatherer?.Dispose();
        nowhere?.Dispose();
    }

    void Collect(Scene? scene)
    {
        if (scene is not null)
        {
            Collect(scene, new Pose(scene.ToWindow, 1, SKColors.White, window, default, 0, scene.PixelScale));
        }
    }

    void Collect(Node node, Pose pose)
    {
        pose.Opacity *= Math.Min(1, node.Opacity) * node.Dim;
        if (!node.Visible || pose.Opacity < 0.004f)
        {
            return;
        }

        pose.Matrix = node.ToParent * pose.Matrix;
        pose.Tint = DrawContext.Multiply(pose.Tint, node.Tint);
        if (node.HasContent || node.Background is not null || node.BackColor.Alpha > 0)
        {
            Note(node, pose);
        }

        var inner = pose;
        if (node.Clips)
        {
            var box = pose.Matrix.Map(node.Box);
            inner.Clip = SKRect.Intersect(pose.Clip, SKRectI.Round(box));
            if (node.ClipRadius > 0)
            {
                (inner.RoundClip, inner.ClipRadius) = (box, node.ClipRadius * pose.PixelScale);
            }
        }

        foreach (var child in node.ChildList)
        {
            Collect(child, inner);
        }

        if (stage.Input.RingAround(node) is { } ring)
        {
            Note(ring, pose);
        }
    }

    void Note(Node node, Pose pose)
    {
        var overhang = node.Background?.Overhang ?? 0;
        var reach = node.Bleeds
            ? window
            : pose.Matrix.Map(SKRect.Union(node.PaintBounds, SKRect.Inflate(node.Box, overhang, overhang)));

        // Three pixels cover anti-aliasing and the snapping of pictures to whole pixels.
        var bounds = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(reach, 3, 3), pose.Clip), outwards: true);
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        ref var drawn = ref node.Drawn;
        var wasDrawn = drawn.Frame == frame - 1;
        newcomers |= !wasDrawn || drawn.Size != node.Size;
        var changed = drawn.Changed;
        if (!wasDrawn || drawn.Stale || drawn.Bounds != bounds || drawn.Size != node.Size || drawn.Pose != pose)
        {
            damage.Add(bounds);
            damage.Add(wasDrawn ? drawn.Bounds : default);
            changed = frame;
        }

        drawn = new DrawnState { Pose = pose, Bounds = bounds, Size = node.Size, Frame = frame, Changed = changed };
        painters.Add(node);
    }

    /// <summary>
    /// A node that was not drawn before, or has a new size, is likely to show sprites that have no raster yet. The
    /// frame is then drawn once without pixels to learn which, and they are painted side by side before it is drawn in earnest.
    /// </summary>
    void PaintNewSprites()
    {
        newcomers = false;
        if (nowhere is null || nowhere.DeviceClipBounds.Size != window.Size)
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas(window.Width, window.Height);
        }

        gatherer ??= new DrawContext(Rasters, gathering: true);
        foreach (var node in CollectionsMarshal.AsSpan(painters))
        {
            if (damage.Touches(node.Drawn.Bounds))
            {
                gatherer.Paint(nowhere, node, window);
            }
        }

        Rasters.PaintWanted();
    }

    /// <summary>
    /// Lets the underlay go as soon as one of its nodes changes or leaves, and paints a new one once the nodes at the back
    /// have stayed as they are for a while: most frames then repaint a few small moving things over a still table.
    /// </summary>
    void KeepUnderlay(DrawContext draw)
    {
        var steady = 0;
        while (steady < painters.Count && frame - painters[steady].Drawn.Changed >= SteadyFrames)
        {
            steady++;
        }

        var kept = underlay is not null && underlay.Width == window.Width && underlay.Height == window.Height && under.Count <= steady;
        for (var i = 0; kept && i < under.Count; i++)
        {
            kept = painters[i] == under[i];
        }

        if (!kept)
        {
            DropUnderlay();
        }

        // A lone backdrop is already one copy.
        if (underlay is not null || steady < 2)
        {
            return;
        }

        // Black or a backdrop covers every pixel, and an opaque picture is copied where one with clear pixels is blended.
        under.AddRange(painters.Take(steady));
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        Paint(surface.Canvas, draw, window, ..under.Count);
        underlay = surface.Snapshot();
    }

    void DropUnderlay()
    {
        underlay?.Dispose();
        underlay = null;
        under.Clear();
    }

    void Repaint(SKCanvas canvas, DrawContext draw, SKRectI area)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        if (underlay is not null)
        {
            canvas.DrawImage(underlay, 0, 0, SKSamplingOptions.Default);
        }

        Paint(canvas, draw, area, under.Count..);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Paints these of the nodes that reach the area, from the back, on black where the first does not cover the window.</summary>
    void Paint(SKCanvas canvas, DrawContext draw, SKRectI area, Range nodes)
    {
        var (skip, count) = nodes.GetOffsetAndLength(painters.Count);
        if (skip == 0 && painters is not [{ Bleeds: true, Background.Opaque: true, Drawn.Pose.Opacity: 1 }, ..])
        {
            canvas.Clear(SKColors.Black);
        }

        foreach (var node in CollectionsMarshal.AsSpan(painters).Slice(skip, count))
        {
            if (node.Drawn.Bounds.IntersectsWith(area))
            {
                draw.Paint(canvas, node, window);
            }
        }
    }
}
