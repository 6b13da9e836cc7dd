using System.Numerics;

namespace Ulvanta.Engine;

/// <summary>Walking the tree, and carrying points from one node's space to another's.</summary>
public static class NodeGeometry
{
    extension(Node node)
    {
        /// <summary>This node and everything below it, back to front.</summary>
        public IEnumerable<Node> Subtree()
        {
            var pending = new Stack<Node>([node]);
            while (pending.TryPop(out var next))
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                {
                    pending.Push(next.Children[i]);
                }
            }
        }

        /// <summary>This node or the nearest one above it of that type.</summary>
        public T? Closest<T>()
            where T : Node => node as T ?? node.Parent?.Closest<T>();

        public bool IsWithin(Node ancestor) => node == ancestor || node.Parent?.IsWithin(ancestor) == true;

        public Vector2 ToWindow(Vector2 point) => Vector2.Transform(point, WindowMatrix(node));

        public Vector2 FromWindow(Vector2 pixel) =>
            Matrix3x2.Invert(WindowMatrix(node), out var inverse) ? Vector2.Transform(pixel, inverse) : node.Size / 2;

        /// <summary>A point of this node, in the space of another.</summary>
        public Vector2 PointIn(Node other, Vector2 point) => other.FromWindow(node.ToWindow(point));

        /// <summary>Where to send a chip that flies in <paramref name="other"/> so that it lands on this node.</summary>
        public Vector2 CenterIn(Node other)
        {
            node.Stage.Layout();
            return node.PointIn(other, node.Size / 2);
        }

        /// <summary>The upright rectangle around the box, in window pixels.</summary>
        public SKRect WindowBounds() => WindowMatrix(node).Map(node.Box);

        /// <summary>How many window pixels one of this node's units spans upwards, after every scale above it.</summary>
        internal float WindowHeightScale()
        {
            var matrix = WindowMatrix(node);
            return new Vector2(matrix.M21, matrix.M22).Length();
        }
    }

    internal static SKRect Map(this Matrix3x2 matrix, SKRect rect)
    {
        var center = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), matrix);
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * (rect.Width / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * (rect.Height / 2);
        return new SKRect(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y);
    }

    static Matrix3x2 WindowMatrix(Node node)
    {
        node.Stage.Layout();
        var matrix = node.ToParent;
        for (; node.Parent is { } parent; node = parent)
        {
            matrix *= parent.ToParent;
        }

        return node is Scene scene ? matrix * scene.ToWindow : matrix;
    }
}
