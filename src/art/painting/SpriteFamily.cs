using System.Collections.Concurrent;

namespace Ulvanta.Art;

/// <summary>Sprites made from a key. The stage caches pixels by a sprite's identity, so one key always gives the same instance.</summary>
public sealed class SpriteFamily<TKey>(Func<TKey, Sprite> create) where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, Sprite> made = new();

    public Sprite this[TKey key] => made.GetOrAdd(key, create);
}
