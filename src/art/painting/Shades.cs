namespace Ulvanta.Art;

/// <summary>Relatives of a colour, so that a whole piece of art can follow from one. Amounts run from 0 to 1.</summary>
public static class Shades
{
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        byte Blend(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));
        return new SKColor(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), Blend(from.Alpha, to.Alpha));
    }

    public static SKColor Lighten(this SKColor color, float amount) => color.Mix(SKColors.White.WithAlpha(color.Alpha), amount);

    public static SKColor Darken(this SKColor color, float amount) => color.Mix(SKColors.Black.WithAlpha(color.Alpha), amount);

    public static SKColor WithOpacity(this SKColor color, float opacity) => color.WithAlpha(0).Mix(color, opacity);
}
