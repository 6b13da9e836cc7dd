using System.Numerics;

namespace Ulvanta.Engine;

/// <summary>Searches of the tree from front to back, all of which end at the frontmost modal node.</summary>
internal static class HitTest
{
    /// <summary>The control under a pixel, or the node that keeps the pointer from any.</summary>
    public static Node? At(Scene? scene, Vector2 pixel) =>
        scene is not null && Matrix3x2.Invert(scene.ToWindow, out var inverse) ? Find(scene, Vector2.Transform(pixel, inverse), true) : null;

    /// <summary>The frontmost node that answers the back key or stands in its way.</summary>
    public static Node? BackTaker(Node? node)
    {
        if (node is not { Visible: true })
        {
            return null;
        }

        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (BackTaker(node.ChildList[i]) is { } found)
            {
                return found;
            }
        }

        return node.Back is not null || node.IsModal ? node : null;
    }

    /// <summary>Adds the controls that Tab stops at, in order. A modal node drops all that came before it.</summary>
    public static void TabStops(Node? node, List<Control> stops)
    {
        if (node is not { Visible: true })
        {
            return;
        }

        if (node.IsModal)
        {
            stops.Clear();
        }

        if (node is Control { Focusable: true, IsUsable: true } control)
        {
            stops.Add(control);
        }

        foreach (var child in node.ChildList)
        {
            TabStops(child, stops);
        }
    }

    static Node? Find(Node node, Vector2 inParent, bool reachable)
    {
        if (!node.Visible)
        {
            return null;
        }

        // A popup scaled to nothing cannot be hit, but is modal all the same.
        reachable &= Matrix3x2.Invert(node.ToParent, out var inverse) && node.Interactive;
        var point = Vector2.Transform(inParent, inverse);
        var covered = reachable && node.Covers(point);
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (Find(node.ChildList[i], point, node.Clips ? covered : reachable) is { } found)
            {
                return found;
            }
        }

        return node.IsModal || (covered && (node is Control || node.BlocksInput)) ? node : null;
    }
}
