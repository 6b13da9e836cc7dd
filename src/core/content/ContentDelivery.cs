using System.Text;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// Downloadable content. All code ships in the program; a group is a pack of pictures that replace those of one scene. A
/// group that the catalogue does not list, and every group when there is no catalogue, counts as cached.
/// </summary>
public sealed class ContentDelivery
{
    const float DownloadTimeout = 600;

    readonly Stage stage;
    readonly WebRequests web;
    readonly PackShelf shelf;
    readonly string folder;
    Task<ContentCatalogue> catalogue = Task.FromResult(new ContentCatalogue());

    internal ContentDelivery(Stage stage, WebRequests web, string adminHost, PackShelf shelf) =>
        (this.stage, this.web, this.shelf, folder) = (stage, web, shelf, adminHost + "/content/");

    public static ContentDelivery Instance => RunningApp.Current.Content;

    /// <summary>Fetches the catalogue. Questions that are asked meanwhile wait for it.</summary>
    public void UpdateCatalogue() => catalogue = stage.RunForApp(async () =>
    {
        try
        {
            var file = await web.Send(new WebRequest(folder + "catalogue.json") { Timeout = 5 });
            return Json.TryRead<ContentCatalogue>(Encoding.UTF8.GetString(file)) ?? new();
        }
        catch (RequestFailedException failure)
        {
            stage.Log.LogDebug("There is no content catalogue: {Reason}", failure.Message);
            return new ContentCatalogue();
        }
    });

    /// <summary>The bytes that are still to download; zero when the group is cached.</summary>
    public async Task<long> GetDownloadSize(string key) =>
        await Find(key) is { } group && await stage.Platform.InBackground(() => shelf.Take(group) is null) ? group.size : 0;

    /// <summary>Downloads, checks and keeps a group's pack. False when that failed. It ends with its owner.</summary>
    /// <param name="progress">Told the fraction that has arrived.</param>
    public async Task<bool> Download(Node owner, string key, Action<float> progress)
    {
        if (await Find(key) is not { } group) return true;

        var cancel = new CancellationTokenSource();
        owner.Destroyed += cancel.Cancel;
        try
        {
            var pack = await web.Send(new WebRequest(PictureUrl.In(folder, group.file))
            {
                Limit = Math.Min(group.size, ContentPack.LargestPack),
                Timeout = DownloadTimeout,
                Cancel = cancel.Token,
                Progress = arrived =>
                {
                    if (!owner.IsDestroyed) progress((float)arrived / group.size);
                },
            });
            if (await stage.Platform.InBackground(() => shelf.Put(group, pack))) return true;
            stage.Log.LogWarning("The pack of {Key} failed its check or could not be kept.", key);
        }
        catch (RequestFailedException failure)
        {
            stage.Log.LogWarning("The pack of {Key} did not arrive: {Reason}", key, failure.Message);
        }
        finally
        {
            owner.Destroyed -= cancel.Cancel;
        }

        return false;
    }

    /// <summary>A cached group's pictures, for <see cref="SpriteAtlasUtil.Assign"/>. Null when the built-in ones stand.</summary>
    public async Task<SpriteAtlas?> Load(string key) => await Find(key) is { } group
        ? await stage.Platform.InBackground(() => shelf.Take(group) is { } pack ? ContentPack.Open(pack, key) : null)
        : null;

    async Task<ContentGroup?> Find(string key) => (await catalogue).groups.Find(group => group.key == key && group.size > 0);
}
