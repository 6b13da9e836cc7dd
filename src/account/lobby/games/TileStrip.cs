namespace Ulvanta.Account.Lobby;

/// <summary>
/// The scrolling window of the game tiles. A tile that the edge cuts fades with the part of it that is out of sight, so the
/// strip trails off instead of ending in half a title.
/// </summary>
sealed class TileStrip(Grid tiles) : ScrollView(tiles)
{
    /// <summary>The tiles that can be seen whole, counted along the strip.</summary>
    public int WholeTiles => Step is { } step ? Math.Max(1, (int)((Along(Size - Padding.Total) + Along(tiles.Gap)) / step)) : 1;

    protected override void OnViewChanged()
    {
        var length = Along(Size);
        foreach (var tile in tiles.Children)
        {
            var start = Along(tile.PointIn(this, default));
            var end = start + Along(tile.Size);
            var seen = end > start ? Math.Clamp((Math.Min(end, length) - Math.Max(start, 0)) / (end - start), 0, 1) : 1;
            tile.Opacity = seen * seen;
        }
    }

    float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;
}
