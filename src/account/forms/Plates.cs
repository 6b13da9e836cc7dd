namespace Ulvanta.Account.Forms;

static class Plates
{
    /// <summary>A violet strip whose rays spread from the picture at its left end.</summary>
    public static readonly Sprite Sunburst = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box, Brush.Horizontal(new SKColor(0xFF43278F), Theme.Raised), 16);
        var rays = Lights.Rays(SKColors.White.WithAlpha(34));
        canvas.Within(box, 16, () => canvas.Draw(rays, new(size.Y / 2 + 2, size.Y / 2), size.Y * 3.4f));
        canvas.Stroke(box.Inset(0.5f), Brush.Light(0.1f), 1, 16);
    });
}
