/*
 * Gets a picture path from the platform's dialog, then reads and decodes that file into a sprite
 * plus its Base64. Pick runs the steps in order and shows a toast when there is no dialog or the
 * file is unusable, but stays silent on a cancel. Read does the disk work and turns the failures
 * it expects into a logged null.
 */
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>A picture file of the player's: decoded for showing, and as Base64 of the untouched bytes for uploading.</summary>
public sealed record PickedPicture(Sprite Sprite, string Base64);

/// <summary>Asks the player for a picture file and reads it.</summary>
public static class Gallery
{
    public const string NoDialog = "No file dialog is available on this computer";
    public const string Unusable = "Please choose a PNG or JPEG picture of at most 10 MB";

    /// <summary>Null when the player cancelled or the file is of no use.</summary>
    public static async Task<PickedPicture?> Pick(Stage stage)
    {
        stage.Log.LogDebug("Opening gallery to pick an image...");
        var (path, dialogAvailable) = await stage.Platform.PickPicture();
        if (!dialogAvailable)
        {
            stage.Log.LogWarning("File picker permission denied or not granted.");
            CommonUtil.ShowToast(NoDialog);
            return null;
        }

        if (string.IsNullOrEmpty(path))
        {
            stage.Log.LogDebug("User canceled image selection or no valid image selected.");
            return null;
        }

        stage.Log.LogDebug("Image selected from gallery: {Path}", path);
        // Decoding must stay off the frame thread, which PictureDecoder.Decode checks for itself.
        var picked = await stage.Platform.InBackground(() => Read(path, stage.Log));
        if (picked is null) CommonUtil.ShowToast(Unusable);
        return picked;
    }

    static PickedPicture? Read(string path, ILogger log)
    {
        try
        {
            // The length is checked first, so an oversized file is never read into memory. A file
            // of 10,485,760 bytes is read; an empty one or one byte more becomes an empty array,
            // which Decode answers with null.
            var bytes = new FileInfo(path).Length is > 0 and <= PictureDecoder.LargestFile ? File.ReadAllBytes(path) : [];
            if (PictureDecoder.Decode(bytes) is { } sprite) return new PickedPicture(sprite, ImageUtil.GetBase64(bytes));
            log.LogWarning("Exception during image loading: Failed to load texture from image data.");
        }
        catch (FileNotFoundException)
        {
            log.LogWarning("File does not exist at path: {Path}", path);
        }
        catch (Exception error) when (PrivateFiles.IsDiskError(error))
        {
            log.LogWarning("Exception during image loading: {Reason}", error.Message);
        }

        return null;
    }
}
