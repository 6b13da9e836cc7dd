using System.Runtime.CompilerServices;

namespace Ulvanta.Core;

/// <summary>Puts downloaded pictures into widgets. A seat may change hands while its picture is on the way: the last wish wins.</summary>
public static class PictureLoading
{
    static readonly ConditionalWeakTable<Picture, string> Wanted = new();

    /// <summary>Shows the picture at an address: <paramref name="standIn"/> until it arrives, and for good if it never does.</summary>
    public static void Load(this Picture picture, string url, Sprite? standIn = null)
    {
        // Tables ask again with every snapshot, which must neither flicker nor fetch a missing picture over and over.
        if (Wanted.TryGetValue(picture, out var wanted) && wanted == url) return;
        Wanted.AddOrUpdate(picture, url);

        var cached = ImageUtil.Instance.Cached(url);
        picture.Sprite = cached ?? standIn;
        if (cached is not null) return;

        picture.Run(async () =>
        {
            var sprite = await ImageUtil.Instance.GetSpriteFromURLAsync(url);
            if (sprite is not null && Wanted.TryGetValue(picture, out var latest) && latest == url) picture.Sprite = sprite;
        });
    }

    /// <summary>Shows a sprite in a widget that also loads pictures, and forgets any that is still on its way.</summary>
    public static void Show(this Picture picture, Sprite? sprite)
    {
        Wanted.Remove(picture);
        picture.Sprite = sprite;
    }
}
