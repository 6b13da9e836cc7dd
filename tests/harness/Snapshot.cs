/*
 * Paints back to front, desk, shadow, card, then its details, with one shared paint, so each shape
 * covers those before it; `Hands.PickPicture` writes the result out as a PNG when its caller names
 * no picture.
 */
namespace Ulvanta.Harness;

/// <summary>What a player might pick from their files: a photograph of a card lying on a desk, made here so that no real one is needed.</summary>
static class Snapshot
{
    public static readonly Sprite CardOnDesk = Sprite.Vector(320, 240, (canvas, size) =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var desk = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size.X, size.Y), [new SKColor(0xFF8A6A4A), new SKColor(0xFF5C4330)], SKShaderTileMode.Clamp);
        paint.Shader = desk;
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
        // While a shader is set it replaces the paint's colour, so the card would come out in desk
        // brown.
        paint.Shader = null;

        canvas.Save();
        // The pivot (160, 120) is also the card's middle, so it tilts anticlockwise in place;
        // `Restore` ends the tilt.
        canvas.RotateDegrees(-4, size.X / 2, size.Y / 2);
        var card = SKRect.Create(40, 45, 240, 150);
        paint.Color = new SKColor(0x55000000);
        canvas.DrawRoundRect(card with { Left = card.Left + 5, Top = card.Top + 7, Right = card.Right + 5, Bottom = card.Bottom + 7 }, 12, 12, paint);
        paint.Color = new SKColor(0xFFF3EEE2);
        canvas.DrawRoundRect(card, 12, 12, paint);
        paint.Color = new SKColor(0xFF2F6FB0);
        canvas.DrawRoundRect(SKRect.Create(card.Left, card.Top, card.Width, 28), 12, 12, paint);
        // Squares off the band's lower corners: their 12-pixel rounding starts 16 down the
        // 28-pixel band.
        canvas.DrawRect(SKRect.Create(card.Left, card.Top + 16, card.Width, 12), paint);

        paint.Color = new SKColor(0xFFB9C3CF);
        canvas.DrawRoundRect(SKRect.Create(card.Left + 16, card.Top + 42, 62, 80), 6, 6, paint);
        paint.Color = new SKColor(0xFF7D8796);
        canvas.DrawCircle(card.Left + 47, card.Top + 70, 16, paint);
        canvas.DrawRoundRect(SKRect.Create(card.Left + 24, card.Top + 92, 46, 26), 13, 13, paint);

        paint.Color = new SKColor(0xFF9AA0A8);
        foreach (var (line, width) in new[] { (0, 120f), (1, 96f), (2, 132f), (3, 70f) })
        {
            // Rows are 20 apart; the widest ends at 92 + 132 = 224, inside the card's 240.
            canvas.DrawRoundRect(SKRect.Create(card.Left + 92, card.Top + 48 + line * 20, width, 8), 4, 4, paint);
        }

        canvas.Restore();
    });
}
