namespace Ulvanta.Core;

/// <summary>Downloaded pictures by address. Past its budget it forgets those that were wanted longest ago.</summary>
sealed class PictureCache(long budgetInPixels = 16_000_000)
{
    readonly OrderedDictionary<string, Sprite> pictures = [];
    long pixels;

    public Sprite? Find(string url)
    {
        if (!pictures.Remove(url, out var picture)) return null;
        return pictures[url] = picture;
    }

    public void Keep(string url, Sprite picture)
    {
        Forget(url);
        pictures[url] = picture;
        pixels += Weight(picture);
        while (pixels > budgetInPixels) Forget(pictures.GetAt(0).Key);
    }

    public void Clear()
    {
        pictures.Clear();
        pixels = 0;
    }

    void Forget(string url)
    {
        if (pictures.Remove(url, out var picture)) pixels -= Weight(picture);
    }

    /// <summary>Even a tiny picture weighs something, which bounds their number too.</summary>
    static long Weight(Sprite picture) => Math.Max(10_000, (long)(picture.Size.X * picture.Size.Y));
}
