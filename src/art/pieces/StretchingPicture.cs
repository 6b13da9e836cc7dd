namespace Ulvanta.Art;

/// <summary>
/// Shows a sprite that may be stretched across, as a ribbon that unrolls. Stretched only across, it is copied from a
/// picture of its own at full size column by column, without smoothing: art that changes smoothly across, as a ribbon's
/// fade does, looks the same, and the copy costs a fifth of a smoothed one without a graphics card. Otherwise it is shown
/// as any sprite is.
/// </summary>
public sealed class StretchingPicture : Node
{
    /// <summary>A banner takes turns with two or three colours: each keeps its picture while the node lives.</summary>
    const int Kept = 3;

    readonly Dictionary<(Sprite Sprite, Vector2 Size, float Scale), SKImage> made = [];

    public StretchingPicture() => Destroyed += Release;

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    protected override bool HasContent => Sprite is not null;

    protected override SKRect PaintBounds => SKRect.Inflate(Box, Sprite?.Overhang ?? 0, Sprite?.Overhang ?? 0);

    protected override void Draw(DrawContext draw)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var (matrix, scale) = (draw.Canvas.TotalMatrix, Scene?.PixelScale ?? 1);
        var paint = draw.Fill(SKColors.White);
        var across = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0 } && Math.Abs(matrix.ScaleY - scale) < 0.001f && Math.Abs(matrix.ScaleX - scale) >= 0.001f;
        if (!across || paint.Color.WithAlpha(255) != SKColors.White)
        {
            draw.Sprite(sprite, Box);
            return;
        }

        var image = Full(sprite, scale);
        var margin = (image.Height - MathF.Round(Size.Y * scale)) / 2;
        var stretch = matrix.ScaleX / scale;
        var left = matrix.TransX - margin * stretch;
        draw.Canvas.ResetMatrix();
        draw.Canvas.DrawImage(image, SKRect.Create(left, MathF.Round(matrix.TransY) - margin, image.Width * stretch, image.Height), SKSamplingOptions.Default, paint);
        draw.Canvas.SetMatrix(in matrix);
    }

    SKImage Full(Sprite sprite, float scale)
    {
        if (made.TryGetValue((sprite, Size, scale), out var kept))
        {
            return kept;
        }

        if (made.Count >= Kept)
        {
            Release();
        }

        var (width, height) = (Math.Max(1, MathF.Round(Size.X * scale)), Math.Max(1, MathF.Round(Size.Y * scale)));
        var margin = MathF.Ceiling(sprite.Overhang * scale) + 1;
        using var surface = SKSurface.Create(new SKImageInfo((int)(width + 2 * margin), (int)(height + 2 * margin), SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        sprite.Paint(surface.Canvas, Size);
        return made[(sprite, Size, scale)] = surface.Snapshot();
    }

    void Release()
    {
        foreach (var image in made.Values)
        {
            image.Dispose();
        }

        made.Clear();
    }
}
