namespace Ulvanta.Core;

/// <summary>Labels on a circle about this node's centre, the first at the right and the rest counter-clockwise.</summary>
public sealed class WheelTextRotator : Node
{
    public WheelTextRotator(IReadOnlyList<Node> labels, float radius = 250, bool faceCenter = true) : base(labels)
    {
        foreach (var (index, label) in labels.Index())
        {
            // The scene's Y axis points down, and its rotations run clockwise.
            var degrees = 360f / labels.Count * index;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            label.Pin(Anchors.Center, cos * radius, -sin * radius);
            label.Rotation = -(degrees + (faceCenter ? 90 : -90));
        }
    }
}
