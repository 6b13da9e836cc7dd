namespace Ulvanta.Core;

/// <summary>Turns a picture file from outside into a sprite. Slow, so it is called away from the frame thread.</summary>
public static class PictureDecoder
{
    public const int LargestFile = 10 << 20;

    const int LongestSide = 16_384;
    const long MostPixels = 52_000_000;

    /// <summary>No screen shows more than this, and a phone's photograph would hold ten times the memory.</summary>
    const float LongestKeptSide = 2048;

    /// <summary>Null for a file that is no picture, is cut short, or is too large in bytes or in its dimensions.</summary>
    public static Sprite? Decode(byte[] file)
    {
        Stage.KeepOffFrames("Decoding a picture");
        if (file.Length is 0 or > LargestFile) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > LongestSide || (long)width * height > MostPixels) return null;

        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))) return null;
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;

        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        return Sprite.FromImage(UprightAndFitted(image, codec.EncodedOrigin));
    }

    /// <summary>Cameras store pictures as the sensor lay and only note which way is up.</summary>
    static SKImage UprightAndFitted(SKImage image, SKEncodedOrigin origin)
    {
        var (degrees, mirrored) = origin switch
        {
            SKEncodedOrigin.TopRight => (0, true),
            SKEncodedOrigin.BottomRight => (180, false),
            SKEncodedOrigin.BottomLeft => (180, true),
            SKEncodedOrigin.LeftTop => (90, true),
            SKEncodedOrigin.RightTop => (90, false),
            SKEncodedOrigin.RightBottom => (270, true),
            SKEncodedOrigin.LeftBottom => (270, false),
            _ => (0, false),
        };
        var scale = Math.Min(1, LongestKeptSide / Math.Max(image.Width, image.Height));
        var (width, height) = (Math.Max(1, (int)(image.Width * scale)), Math.Max(1, (int)(image.Height * scale)));
        var upright = degrees % 180 == 0 ? new SKSizeI(width, height) : new SKSizeI(height, width);

        using var surface = SKSurface.Create(new SKImageInfo(upright.Width, upright.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Translate(upright.Width / 2f, upright.Height / 2f);
        canvas.Scale(mirrored ? -1 : 1, 1);
        canvas.RotateDegrees(degrees);
        var box = SKRect.Create(-width / 2f, -height / 2f, width, height);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return surface.Snapshot();
    }
}
