using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Loops the numbered frames of an atlas ("spin00000", "spin00001", …) in a picture for as long as that lives.</summary>
public static class SpriteAnimationLoader
{
    /// <param name="frameRate">The seconds between two frames.</param>
    public static void PlayAnimation(
        Picture picture, SpriteAtlas atlas, string spritePrefix, float frameRate, int startIndex = 0, int endIndex = 47)
    {
        var frames = Enumerable.Range(startIndex, Math.Max(0, endIndex - startIndex + 1))
            .Select(index => SpriteAtlasUtil.LoadSprite(atlas, $"{spritePrefix}{index:D5}"))
            .OfType<Sprite>()
            .ToList();
        if (frames.Count == 0)
        {
            Stage.Current.Log.LogError("No valid sprites found! Check naming in the Sprite Atlas.");
            return;
        }

        picture.Run(async () =>
        {
            for (var currentFrame = 0; ; currentFrame = (currentFrame + 1) % frames.Count)
            {
                picture.Sprite = frames[currentFrame];
                await picture.Wait(frameRate);
            }
        });
    }
}
