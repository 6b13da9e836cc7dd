namespace Ulvanta.Core;

/// <summary>Pictures by name. They are decoded once, when the atlas is made, so a look-up needs no cache of its own.</summary>
public sealed record SpriteAtlas(string Name, IReadOnlyDictionary<string, Sprite> Frames);
