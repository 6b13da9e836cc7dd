/*
 * Asks the player for a path through the platform's dialog, writes the page there in the
 * background, and reports the outcome in a toast. Save runs the steps in order and stops early
 * when there is no dialog or no path; Write does the disk work and turns expected failures into
 * false.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Roulette.Triple;

/// <summary>Keeps a receipt's printable page as a file where the player chooses.</summary>
public static class ReceiptFile
{
    public const string Saved = "The receipt is saved";
    public const string NotSaved = "The receipt could not be saved";

    static readonly FileKind WebPage = new("Web page", "html;htm");

    public static async Task Save(Stage stage, string html, DateTime printed)
    {
        // The invariant culture keeps the player's regional calendar out of the file name.
        var suggested = $"receipt-{printed.ToString("yyyyMMdd-HHmm", CultureInfo.InvariantCulture)}.html";
        var (path, dialogAvailable) = await stage.Platform.PickSavePath(suggested, WebPage);
        if (!dialogAvailable)
        {
            CommonUtil.ShowToast(Gallery.NoDialog);
            return;
        }

        // With a dialog available, an empty path means nothing was chosen, so it ends without a
        // toast.
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        // A name typed without an extension would not open in a browser.
        if (!Path.HasExtension(path))
        {
            path += ".html";
        }

        var written = await stage.Platform.InBackground(() => Write(path, html, stage.Log));
        CommonUtil.ShowToast(written ? Saved : NotSaved);
    }

    /// <summary>
    /// Replaces any file already at the path. Failures of the listed kinds are logged and give
    /// false; any other exception passes on to Save's caller.
    /// </summary>
    static bool Write(string path, string html, ILogger log)
    {
        try
        {
            File.WriteAllText(path, html, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.LogWarning("The receipt could not be written: {Error}", error.Message);
            return false;
        }
    }
}
