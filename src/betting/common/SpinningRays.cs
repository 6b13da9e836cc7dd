namespace Ulvanta.Betting.Common;

/// <summary>
/// A sunburst that turns, such as the one behind a winning ball. Upright, it is worked out as pixels at the window's scale and
/// copied; turned or skewed with what holds it, it is drawn as shapes. Sunbursts that never show together may share their
/// <see cref="RayPixels"/>.
/// </summary>
sealed class SpinningRays : Sunburst
{
    readonly RayPixels pixels;
    SKImage? image;
    (SKRectI Box, SKPoint Middle, float Radius, float Turn, SKColor Color) shown;

    public SpinningRays(SKColor color, RayPixels? pixels = null) : base(color)
    {
        this.pixels = pixels ?? new RayPixels();
        Destroyed += Forget;
        Hidden += Forget;
    }

    /// <summary>Clockwise, in degrees.</summary>
    public float Turn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Redraw();
            }
        }
    }

    protected override void Draw(DrawContext draw)
    {
        var canvas = draw.Canvas;
        var matrix = canvas.TotalMatrix;
        var color = draw.Fill(Color).Color;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } || matrix.ScaleX <= 0 || Math.Abs(matrix.ScaleX - matrix.ScaleY) > 0.001f)
        {
            DrawShapes(canvas, color);
            return;
        }

        var middle = matrix.MapPoint(Size.X / 2, Size.Y / 2);
        var radius = Math.Min(Size.X, Size.Y) / 2 * matrix.ScaleX;
        var box = SKRectI.Ceiling(SKRect.Inflate(new SKRect(middle.X, middle.Y, middle.X, middle.Y), radius + 1, radius + 1), outwards: true);
        if (image is null || shown != (box, middle, radius, Turn, color))
        {
            pixels.Lay(box.Width, box.Height, middle.X - box.Left, middle.Y - box.Top);
            pixels.Paint(radius, Turn, color);
            image?.Dispose();
            image = SKImage.FromPixelCopy(new SKImageInfo(box.Width, box.Height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels.Bytes);
            shown = (box, middle, radius, Turn, color);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(image, box.Left, box.Top, SKSamplingOptions.Default);
        canvas.SetMatrix(in matrix);
    }

    void DrawShapes(SKCanvas canvas, SKColor color)
    {
        var (middle, radius) = (Size / 2, Math.Min(Size.X, Size.Y) / 2);
        using var light = SKShader.CreateRadialGradient(middle, radius, [color, color.WithOpacity(0.5f), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = light };
        PaintWedges(canvas, paint, Turn);
    }

    void Forget()
    {
        image?.Dispose();
        image = null;
    }
}
