namespace Ulvanta.Engine;

/// <summary>Chained setters, so that a view reads as a description: <c>new Label(…).Sized(200, 40).Pin(Anchors.Top, 0, 24)</c>.</summary>
public static class Placement
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Puts the top-left corner at a point of the parent.</summary>
        public T At(float x, float y) => node.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y));

        /// <summary>Puts the centre at a point of the parent: the way to place things that move, such as cards and chips.</summary>
        public T CenteredAt(float x, float y) => node.CenteredAt(new Vector2(x, y));

        public T CenteredAt(Vector2 point) => node.Place(Anchors.TopLeft, Anchors.Center, point);

        /// <summary>Holds a corner, an edge or the centre to the same point of the parent, then shifts by (x, y).</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) => node.Place(anchor, anchor, new Vector2(x, y));

        public T Centered() => node.Pin(Anchors.Center);

        public T Place(Vector2 anchor, Vector2 origin, Vector2 position)
        {
            (node.Anchor, node.Origin, node.Position) = (anchor, origin, position);
            return node;
        }

        public T Sized(float? width, float? height)
        {
            (node.Width, node.Height) = (width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Sized(width, node.Height);

        public T Tall(float height) => node.Sized(node.Width, height);

        /// <summary>Covers the parent, less a margin.</summary>
        public T Fill(Edges margin = default)
        {
            (node.FillsWidth, node.FillsHeight, node.Margin) = (true, true, margin);
            return node;
        }

        public T FillWidth()
        {
            node.FillsWidth = true;
            return node;
        }

        /// <summary>In a row or column, takes a share of the spare room.</summary>
        public T Grow(float weight = 1)
        {
            node.Weight = weight;
            return node;
        }

        /// <summary>Leaves the flow of a row, column or grid, as a badge does.</summary>
        public T Floating()
        {
            node.Floats = true;
            return node;
        }

        public T Spaced(Edges margin)
        {
            node.Margin = margin;
            return node;
        }

        public T Padded(Edges padding)
        {
            node.Padding = padding;
            return node;
        }

        public T On(Sprite? background)
        {
            node.Background = background;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hide()
        {
            node.Visible = false;
            return node;
        }

        public T Show()
        {
            node.Visible = true;
            return node;
        }
    }
}
