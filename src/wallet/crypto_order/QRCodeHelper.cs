using QRCoder;
using QRCoder.Exceptions;

namespace Ulvanta.Wallet.CryptoOrder;

/// <summary>Draws QR codes on the device.</summary>
static class QRCodeHelper
{
    const int PixelsPerModule = 20;

    /// <summary>Null for a text that no code can hold.</summary>
    public static Sprite? Encode(string text)
    {
        try
        {
            using var code = QRCodeGenerator.GenerateQrCode(text, QRCodeGenerator.ECCLevel.Q);
            return GetQRCodeAsTexture2D(code, PixelsPerModule);
        }
        catch (DataTooLongException)
        {
            return null;
        }
    }

    /// <summary>The matrix's first row is the top one, and it brings its own white margin.</summary>
    static Sprite GetQRCodeAsTexture2D(QRCodeData code, int pixelsPerModule)
    {
        var modules = code.ModuleMatrix;
        var side = modules.Count * pixelsPerModule;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Gray8, SKAlphaType.Opaque));
        using var black = new SKPaint { Color = SKColors.Black };
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.Scale(pixelsPerModule);
        for (var row = 0; row < modules.Count; row++)
        {
            for (var column = 0; column < modules.Count; column++)
            {
                if (modules[row][column]) surface.Canvas.DrawRect(column, row, 1, 1, black);
            }
        }

        return Sprite.FromImage(surface.Snapshot());
    }
}
