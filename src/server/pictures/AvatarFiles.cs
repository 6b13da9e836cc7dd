namespace Ulvanta.Server;

/// <summary>The names of the selectable avatars under "/data/post/".</summary>
static class AvatarFiles
{
    public static IReadOnlyList<string> All { get; } = [.. Enumerable.Range(1, 16).Select(number => $"avatar_{number}.png")];

    /// <summary>Goes round when the index passes the last avatar.</summary>
    public static string Name(long index) => All[(int)(index % All.Count)];
}
