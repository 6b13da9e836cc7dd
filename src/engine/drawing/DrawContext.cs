using Microsoft.Extensions.Logging;

namespace Ulvanta.Engine;

/// <summary>
/// What a node draws with, in its own space. The paints it hands out are shared and already carry the node's opacity
/// and tint: use each at once, and do not keep or dispose it.
/// </summary>
public sealed class DrawContext : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly RasterCache rasters;
    readonly SKPaint shapes = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint pictures = new();
    readonly SKRoundRect roundClip = new();
    readonly bool gathering;
    Pose pose;
    SKColor filtered = SKColors.White;

    /// <param name="gathering">Only notes the sprites that have no raster yet, for them to be painted side by side.</param>
    internal DrawContext(RasterCache rasters, bool gathering = false) => (this.rasters, this.gathering) = (rasters, gathering);

    public SKCanvas Canvas { get; private set; } = null!;

    public SKPaint Fill(SKColor color)
    {
        color = Multiply(color, pose.Tint);
        shapes.Color = color.WithAlpha((byte)(color.Alpha * pose.Opacity));
        shapes.Style = SKPaintStyle.Fill;
        shapes.Shader = null;
        return shapes;
    }

    public SKPaint Fill(SKShader shader)
    {
        Fill(SKColors.White).Shader = shader;
        return shapes;
    }

    public SKPaint Stroke(SKColor color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        shapes.StrokeWidth = width;
        return shapes;
    }

    /// <summary>Draws a sprite from its cached raster. Every new box size paints it anew, so animate by transforming the canvas.</summary>
    public void Sprite(Sprite sprite, SKRect box, float opacity = 1)
    {
        if (box.Width <= 0 || box.Height <= 0)
        {
            return;
        }

        var matrix = Canvas.TotalMatrix;
        var size = new Vector2(box.Width, box.Height);
        var narrow = sprite.Narrowest(size);
        var scale = pose.PixelScale;
        var paint = PicturePaint(opacity);

        // Upright and at its own size, a picture is a plain copy onto whole pixels: the sharpest way, and by far the fastest.
        if (matrix is { SkewX: 0, SkewY: 0 } && Math.Abs(matrix.ScaleX - scale) + Math.Abs(matrix.ScaleY - scale) < 0.001f)
        {
            if (gathering)
            {
                rasters.Want(sprite, narrow ?? size, scale);
                return;
            }

            var exact = rasters.Get(sprite, narrow ?? size, scale);
            var left = MathF.Round(matrix.TransX + box.Left * scale) - exact.Margin;
            var top = MathF.Round(matrix.TransY + box.Top * scale) - exact.Margin;
            Canvas.ResetMatrix();
            if (narrow is null)
            {
                Canvas.DrawImage(exact.Image, left, top, SKSamplingOptions.Default, paint);
            }
            else
            {
                var width = Math.Max(1, MathF.Round(size.X * scale)) + 2 * exact.Margin;
                Canvas.DrawImageNinePatch(exact.Image, Middle(exact), SKRect.Create(left, top, width, exact.Image.Height), SKFilterMode.Nearest, paint);
            }

            Canvas.SetMatrix(in matrix);
            return;
        }

        var zoom = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY)) / scale;
        var detail = Detail(scale, size, zoom);
        if (gathering)
        {
            rasters.Want(sprite, narrow ?? size, detail);
            return;
        }

        var raster = rasters.Get(sprite, narrow ?? size, detail);
        var pixels = (narrow ?? size) / new Vector2(raster.Width, raster.Height);
        box.Inflate(raster.Margin * pixels.X, raster.Margin * pixels.Y);
        if (narrow is null)
        {
            Canvas.DrawImage(raster.Image, box, Smooth, paint);
        }
        else
        {
            // The corners of a stretched picture keep its pixels' size, so it is drawn where a unit is one of them.
            var saved = Canvas.Save();
            Canvas.Translate(box.Left, box.Top);
            Canvas.Scale(pixels.X, pixels.Y);
            var stretched = SKRect.Create(box.Width / pixels.X, box.Height / pixels.Y);
            Canvas.DrawImageNinePatch(raster.Image, Middle(raster), stretched, SKFilterMode.Linear, paint);
            Canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// How many pixels a unit a picture is painted with when it is drawn zoomed: a small one that is much enlarged
    /// or reduced gets a raster of its own, and any other zoom is a filtered copy of the one at its natural size.
    /// </summary>
    internal static float Detail(float scale, Vector2 size, float zoom)
    {
        var small = Math.Max(size.X, size.Y) <= 320;
        return scale * (small && zoom > 1.15f ? 2 : small && zoom < 0.55f ? 0.5f : 1);
    }

    /// <summary>The column of a narrowed raster that is stretched: one pixel wide, halfway across.</summary>
    static SKRectI Middle(Raster raster)
    {
        var half = raster.Image.Width / 2;
        return new SKRectI(half, 1, half + 1, raster.Image.Height - 1);
    }

    public void Dispose()
    {
        shapes.Dispose();
        pictures.Dispose();
        roundClip.Dispose();
    }

    internal static SKColor Multiply(SKColor a, SKColor b) => b == SKColors.White
        ? a
        : new SKColor((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));

    internal void Paint(SKCanvas canvas, Node node, SKRectI window)
    {
        (Canvas, pose) = (canvas, node.Drawn.Pose);
        var saved = canvas.Save();
        try
        {
            // Nothing may be painted where it would not be wiped again.
            canvas.ClipRect(node.Drawn.Bounds);
            if (pose.ClipRadius > 0)
            {
                roundClip.SetRect(pose.RoundClip, pose.ClipRadius, pose.ClipRadius);
                canvas.ClipRoundRect(roundClip, antialias: true);
            }

            if (node.Bleeds)
            {
                canvas.Scale(pose.PixelScale);
                PaintBackground(node, SKRect.Create(window.Width / pose.PixelScale, window.Height / pose.PixelScale));
            }

            var m = pose.Matrix;
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            if (!node.Bleeds)
            {
                PaintBackground(node, node.Box);
            }

            node.Draw(this);
        }
        catch (Exception error)
        {
            // A node that fails while its sprites are gathered fails again when it is drawn, and is reported then.
            if (!gathering)
            {
                node.Stage.Log.LogError(error, "{Node} could not be drawn", node.GetType().Name);
            }
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    void PaintBackground(Node node, SKRect box)
    {
        if (node.BackColor.Alpha > 0)
        {
            Canvas.DrawRect(box, Fill(node.BackColor));
        }

        if (node.Background is { } background)
        {
            Sprite(background, box);
        }
    }

    SKPaint PicturePaint(float opacity)
    {
        pictures.Color = SKColors.White.WithAlpha((byte)(255 * pose.Opacity * Math.Clamp(opacity, 0, 1)));
        if (filtered != pose.Tint)
        {
            filtered = pose.Tint;
            using var filter = filtered == SKColors.White ? null : SKColorFilter.CreateBlendMode(filtered, SKBlendMode.Modulate);
            pictures.ColorFilter = filter;
        }

        return pictures;
    }
}
