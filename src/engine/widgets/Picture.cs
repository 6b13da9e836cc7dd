using System.Runtime.CompilerServices;

namespace Ulvanta.Engine;

public enum PictureFit
{
    /// <summary>Whole and in proportion, centred in the box.</summary>
    Contain,

    /// <summary>In proportion and filling the box, with what sticks out cut off.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a sprite. Given only a width or only a height, it keeps the sprite's proportions.</summary>
public class Picture : Node
{
    /// <summary>
    /// Cut-out copies of each sprite, shared by every picture that shows it in the same way, so that a list of rows
    /// showing the same faces paints each face once, not once a row.
    /// </summary>
    static readonly ConditionalWeakTable<Sprite, Dictionary<(PictureFit Fit, float Radius), Sprite>> Crops = [];

    Sprite? cropped;

    public Picture(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set
        {
            var before = field?.Size;
            if (Repaint(ref field, value))
            {
                cropped = null;
                if (before != value?.Size && (Width is null || Height is null))
                {
                    InvalidateLayout();
                }
            }
        }
    }

    public PictureFit Fit { get; init; }

    /// <summary>Rounds the corners; <see cref="Skin.Round"/> makes a circle.</summary>
    public float CornerRadius { get; init; }

    protected internal override bool HasContent => Sprite is not null;

    protected internal override SKRect PaintBounds => SKRect.Inflate(Box, Sprite?.Overhang ?? 0, Sprite?.Overhang ?? 0);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        if (Sprite?.Size is not { X: > 0, Y: > 0 } natural)
        {
            return default;
        }

        var fit = room / natural;
        return natural * (Width is not null ? fit.X : Height is not null ? fit.Y : Math.Min(1, Math.Min(fit.X, fit.Y)));
    }

    protected internal override void Draw(DrawContext draw)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var box = SKRect.Create(Padding.Left, Padding.Top, Size.X - Padding.Total.X, Size.Y - Padding.Total.Y);
        if (Fit == PictureFit.Contain && sprite.Size != default)
        {
            box = box.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y));
        }

        draw.Sprite(Fit == PictureFit.Cover || CornerRadius > 0 ? cropped ??= Crop(sprite) : sprite, box);
    }

    Sprite Crop(Sprite sprite)
    {
        var crops = Crops.GetOrCreateValue(sprite);
        lock (crops)
        {
            if (!crops.TryGetValue((Fit, CornerRadius), out var crop))
            {
                crops[(Fit, CornerRadius)] = crop = Cut(sprite, Fit, CornerRadius);
            }

            return crop;
        }
    }

    static Sprite Cut(Sprite sprite, PictureFit fit, float radius) => Sprite.Fitting((canvas, size) =>
    {
        var box = SKRect.Create(size.X, size.Y);
        using var outline = new SKRoundRect(box, Math.Min(radius, Math.Min(size.X, size.Y) / 2));
        canvas.ClipRoundRect(outline, antialias: true);
        var covers = fit == PictureFit.Cover && sprite.Size != default;
        sprite.PaintIn(canvas, covers ? box.AspectFill(new SKSize(sprite.Size.X, sprite.Size.Y)) : box);
    });
}
