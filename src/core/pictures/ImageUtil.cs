using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Pictures from the network and from the player's own files.</summary>
public sealed class ImageUtil
{
    readonly Dictionary<string, Task<Sprite?>> downloads = [];
    readonly PictureCache cache = new();
    readonly Stage stage;
    readonly WebRequests web;
    int player;

    internal ImageUtil(Stage stage, WebRequests web, PreferenceStore store)
    {
        (this.stage, this.web) = (stage, web);

        // Among the pictures are scans of the player's documents.
        store.Cleared += () =>
        {
            player++;
            cache.Clear();
            downloads.Clear();
        };
    }

    public static ImageUtil Instance => RunningApp.Current.Images;

    /// <summary>Whether the lobby has shown the welcome banner in this run.</summary>
    public bool bannerloaded { get; set; }

    public static string GetBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>Downloads a picture, or yields none; it never fails. Build the address with <see cref="PictureUrl"/>.</summary>
    /// <param name="fresh">Skips the cache, for a picture that may change under its name, such as a code to pay to.</param>
    public Task<Sprite?> GetSpriteFromURLAsync(string url, bool fresh = false)
    {
        if (url == "" || url.EndsWith('/'))
        {
            stage.Log.LogDebug("URL NOT Found:");
            return stage.RunForApp(() => Task.FromResult<Sprite?>(null));
        }

        if (!fresh && Cached(url) is { } picture) return stage.RunForApp(() => Task.FromResult<Sprite?>(picture));
        if (!fresh && downloads.TryGetValue(url, out var running)) return running;
        return downloads[url] = stage.RunForApp(() => Download(url));
    }

    /// <summary>Lets the player pick a picture, shows it and files it as an upload. False when nothing was picked.</summary>
    /// <param name="target">One of the targets that <see cref="SpriteManager.FileUpload"/> knows.</param>
    public async Task<bool> OpenGallery(string target, Picture? image, Node? placeholder = null)
    {
        var pickedBy = player;
        if (await Gallery.Pick(stage) is not { } picked || pickedBy != player) return false;
        HandleImage(target, image, placeholder, picked.Sprite, picked.Base64);
        return true;
    }

    public void HandleImage(string target, Picture? image, Node? placeholder, Sprite sprite, string base64)
    {
        image?.Show(sprite);
        if (!SpriteManager.Instance.FileUpload(target, base64)) stage.Log.LogError("Unknown image name: {Target}", target);
        else if (target == "profile") SpriteManager.Instance.profile_image = sprite;
        else if (target != "ticket" && placeholder is not null) placeholder.Visible = false;
    }

    internal Sprite? Cached(string url) => cache.Find(url);

    async Task<Sprite?> Download(string url)
    {
        var wantedBy = player;
        try
        {
            var file = await web.Send(new WebRequest(url) { Limit = PictureDecoder.LargestFile, Timeout = 60 });
            var picture = await stage.Platform.InBackground(() => PictureDecoder.Decode(file));
            if (picture is null) Report("Failed to load texture from image data.");
            else if (wantedBy == player) cache.Keep(url, picture);
            return picture;
        }
        catch (Exception error)
        {
            var refused = error is RequestFailedException { Status: not null };
            Report((refused ? "Download failed: " : "Error processing image: ") + error.Message);
            return null;
        }
        finally
        {
            downloads.Remove(url);
        }

        void Report(string reason) => stage.Log.LogWarning("Error downloading image from {Url}: {Reason}", url, reason);
    }
}
