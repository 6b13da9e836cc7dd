using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Fills widgets from an atlas by name.</summary>
public static class SpriteAtlasUtil
{
    static ILogger Log => Stage.Current.Log;

    /// <summary>The named frame, or none and a warning.</summary>
    public static Sprite? LoadSprite(SpriteAtlas? atlas, string spriteName)
    {
        if (spriteName == "") Log.LogWarning("SpriteAtlasUtil: spriteName is null or empty.");
        else if (atlas is null) Log.LogWarning("SpriteAtlasUtil: SpriteAtlas is NULL while loading '{Name}'.", spriteName);
        else if (atlas.Frames.TryGetValue(spriteName, out var sprite)) return sprite;
        else Log.LogWarning("SpriteAtlasUtil: Sprite '{Name}' not found in atlas '{Atlas}'.", spriteName, atlas.Name);
        return null;
    }

    /// <summary>Every picture in the tree that is named like a frame shows that frame. The others stay as they are.</summary>
    public static void Assign(SpriteAtlas atlas, Node root)
    {
        if (root is Picture picture && atlas.Frames.TryGetValue(picture.Name, out var frame)) picture.Show(frame);
        foreach (var child in root.Children) Assign(atlas, child);
    }
}
