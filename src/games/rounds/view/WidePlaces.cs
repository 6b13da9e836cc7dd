namespace Ulvanta.Games.Rounds;

/// <summary>
/// Where pieces stood in a wide window, kept when an upright one first moves them, so that turning back puts each exactly
/// where the wide table had it.
/// </summary>
sealed class WidePlaces
{
    readonly Dictionary<Node, Place> places = [];

    /// <summary>Call before a piece is first moved for an upright window.</summary>
    public T Keep<T>(T node)
        where T : Node
    {
        places.TryAdd(node, new(node.Anchor, node.Origin, node.Position, node.Pivot, node.Scale, node.Width, node.Height, node.FillsWidth, node.FillsHeight));
        return node;
    }

    public void Restore()
    {
        foreach (var (node, place) in places)
        {
            (node.Anchor, node.Origin, node.Position, node.Pivot, node.Scale) = (place.Anchor, place.Origin, place.Position, place.Pivot, place.Scale);
            (node.Width, node.Height, node.FillsWidth, node.FillsHeight) = (place.Width, place.Height, place.FillsWidth, place.FillsHeight);
        }
    }

    readonly record struct Place(
        Vector2 Anchor, Vector2 Origin, Vector2 Position, Vector2 Pivot, float Scale, float? Width, float? Height, bool FillsWidth, bool FillsHeight);
}
