namespace Ulvanta.Core;

/// <summary>Reusable copies of one node, such as the chips that fly over a table. They wait hidden in <paramref name="parent"/>.</summary>
public sealed class ObjectPoolUtil<T>(Node parent, Func<T> template) where T : Node
{
    public const int initialPoolSize = 10;

    readonly Queue<T> pool = [];
    readonly HashSet<T> queued = [];

    public int Count => pool.Count;

    /// <summary>Makes copies ahead of need.</summary>
    public ObjectPoolUtil<T> InitializePool(int count = initialPoolSize)
    {
        for (var i = 0; i < count; i++) ReturnObject(template());
        return this;
    }

    /// <summary>The copy that has waited longest, or a new one, shown in front of its siblings.</summary>
    public T GetObject()
    {
        while (pool.TryDequeue(out var copy))
        {
            queued.Remove(copy);
            if (!copy.IsDestroyed) return parent.Add(copy).Show();
        }

        return parent.Add(template()).Show();
    }

    /// <summary>Hides a copy and stops its tweens. Returning one twice does no harm.</summary>
    public void ReturnObject(T copy)
    {
        if (!queued.Add(copy)) return;
        copy.Hide().KillTweens();
        if (copy.Parent != parent) parent.Add(copy);
        pool.Enqueue(copy);
    }

    /// <summary>Reaches only the copies that are waiting.</summary>
    public void SetLocalScale(float factor)
    {
        foreach (var copy in pool) copy.Scale = factor;
    }
}
