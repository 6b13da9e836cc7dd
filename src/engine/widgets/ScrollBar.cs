/*
 * Sizes, places and drags the thumb of one scroll view, keeping no scroll state but the offset
 * where a drag began. The view calls Fit when it arranges its content, then Follow through its
 * shift, since Follow needs the new thumb length. A drag writes the view's offset, which returns
 * here through Follow.
 */
namespace Ulvanta.Engine;

/// <summary>The thin thumb at the edge of a scroll view. It is wider to the pointer than to the eye.</summary>
internal sealed class ScrollBar : Control
{
    const float Breadth = 10;
    const float Inset = 8;
    const float Shortest = 36;

    readonly ScrollView view;
    float grabbedAt;

    public ScrollBar(ScrollView view) => (this.view, Focusable, Cursor) = (view, false, Cursor.Arrow);

    protected internal override bool HasContent => true;

    float Track => view.Along(view.Size) - 2 * Inset;

    /// <summary>
    /// At least 1, because a drag divides by it.
    /// </summary>
    float Travel => Math.Max(1, Track - view.Along(Size));

    public void Fit()
    {
        Visible = view.ShowsBar && view.MaxOffset > 0;
        if (Visible)
        {
            var seen = view.Along(view.Size);
            // A view 400 long with 400 to scroll gets a thumb of 384 * 400 / 800 = 192.
            var length = Math.Max(Shortest, Track * seen / (seen + view.MaxOffset));
            var across = Vector2.One - view.Axis;
            Arrange(view.Axis * Inset + across * (view.Size - new Vector2(Breadth)), view.Axis * length + across * Breadth);
        }
    }

    public void Follow() => Position = view.MaxOffset > 0 ? view.Axis * (Travel * view.Offset / view.MaxOffset) : default;

    protected internal override bool TakesDrag(Vector2 travel) => true;

    protected internal override void OnDragStart(Pointer pointer) => grabbedAt = view.Offset;

    protected internal override void OnDrag(Pointer pointer) =>
        view.Offset = grabbedAt + view.Along(pointer.TravelIn(view)) * view.MaxOffset / Travel;

    protected internal override void Draw(DrawContext draw)
    {
        // Trims both sides of the 10 wide box to 4, or 6 when hovered.
        var trim = (Vector2.One - view.Axis) * (IsHovered ? -2 : -3);
        var color = SKColors.White.WithAlpha((byte)(IsHovered ? 150 : 70));
        draw.Canvas.DrawRoundRect(SKRect.Inflate(Box, trim.X, trim.Y), 3, 3, draw.Fill(color));
    }

    protected override void OnStateChanged() => Redraw();
}
