namespace Ulvanta.Engine;

/// <summary>
/// A window onto content that is longer than the room for it. It measures to its content, so it scrolls only once something
/// limits it: a size, a <see cref="LayoutBox.MaxSize"/>, or <c>Grow()</c> in a row or column. Its padding scrolls with the content.
/// </summary>
public class ScrollView : Control
{
    internal const float WheelStep = 96;

    const float KeyStep = 56;
    const float GlideSeconds = 0.16f;
    const float CoastSeconds = 0.9f;
    const float SlowestFling = 60;

    readonly ScrollBar bar;
    Activity? motion;
    float offset, destination, grabbedAt, velocity;

    public ScrollView(Node content, bool vertical = true)
    {
        Content = Add(content);
        (Clips, Cursor, Vertical) = (true, Cursor.Arrow, vertical);
        bar = Add(new ScrollBar(this));
    }

    public Node Content { get; }

    public virtual bool Vertical { get; set => Relayout(ref field, value); }

    public bool ShowsBar { get; set => Relayout(ref field, value); } = true;

    /// <summary>Whether Tab stops here and the arrow and page keys scroll, while there is anything to scroll.</summary>
    public bool TakesKeys { get; set => Relayout(ref field, value); } = true;

    /// <summary>How far the content is scrolled, from zero to <see cref="MaxOffset"/>.</summary>
    public float Offset { get => offset; set => ScrollTo(value, smooth: false); }

    public float MaxOffset { get; private set; }

    /// <summary>
    /// When set, the view comes to rest only where a whole number of these steps has gone by, or at the end, so that a
    /// strip of tiles never stops with one cut in two at its start.
    /// </summary>
    public float? Step { get; set; }

    public bool IsMoving => motion is { IsRunning: true };

    public event Action? Scrolled;

    internal Vector2 Axis => Vertical ? Vector2.UnitY : Vector2.UnitX;

    public void ScrollTo(float target, bool smooth = true)
    {
        Stage.Layout();
        Glide(Snapped(target, 0), smooth ? GlideSeconds : 0);
    }

    public void ScrollToEnd(bool smooth = true) => ScrollTo(float.MaxValue, smooth);

    /// <summary>Scrolls no further than it takes to show a node of the content.</summary>
    public void ScrollIntoView(Node node, bool smooth = true) =>
        Reveal(Along(node.PointIn(Content, default)), Along(node.PointIn(Content, node.Size)), smooth);

    internal float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;

    protected internal override bool TakesDrag(Vector2 travel) => MaxOffset > 0 && Math.Abs(Along(travel)) >= travel.Length() * 0.6f;

    protected internal override void OnPress(Pointer pointer) => motion?.Stop();

    protected internal override void OnDragStart(Pointer pointer)
    {
        motion?.Stop();
        (grabbedAt, destination, velocity) = (offset, offset, 0);
        motion = this.EveryFrame(seconds =>
        {
            // Averaged over a few frames, so that a hand that came to rest does not fling.
            velocity = seconds > 0 ? float.Lerp(velocity, (offset - destination) / seconds, Math.Min(1, seconds * 25)) : velocity;
            destination = offset;
        });
    }

    protected internal override void OnDrag(Pointer pointer) => Shift(grabbedAt - Along(pointer.TravelIn(this)));

    protected internal override void OnDragEnd(Pointer pointer)
    {
        // A cubic ease-out starts at three times its mean speed, so the coast takes over at the speed of the hand.
        var speed = Math.Abs(velocity);
        var way = speed < SlowestFling ? 0 : Math.Clamp(velocity * CoastSeconds / 3, -offset, MaxOffset - offset);
        var rest = Snapped(offset + way, 0);
        Glide(rest, way != 0 ? 3 * Math.Abs(way) / speed : rest != offset ? GlideSeconds : 0);
    }

    protected internal override bool OnWheel(Vector2 notches) => Nudge((Vertical ? -notches.Y : notches.X - notches.Y) * WheelStep);

    protected internal override bool OnKey(Key key, Modifiers modifiers) => TakesKeys && Nudge(key switch
    {
        Key.Up when Vertical => -KeyStep,
        Key.Down when Vertical => KeyStep,
        Key.Left when !Vertical => -KeyStep,
        Key.Right when !Vertical => KeyStep,
        Key.PageUp => -0.9f * Along(Size),
        Key.PageDown => 0.9f * Along(Size),
        Key.Home => -MaxOffset,
        Key.End => MaxOffset,
        _ => 0,
    });

    protected internal override void OnFocusWithin(Control focused) => ScrollIntoView(focused);

    /// <summary>Brings a stretch of the content into sight, with a little air around it.</summary>
    protected void Reveal(float start, float end, bool smooth)
    {
        const float Air = 8;
        Stage.Layout();
        var least = end + Math.Max(Along(Padding.Total), Along(Padding.TopLeft) + Air) - Along(Size);
        var most = start + Math.Min(0, Along(Padding.TopLeft) - Air);
        var target = Math.Min(Math.Max(offset, least), most);
        Glide(Snapped(target, Math.Sign(target - offset)), smooth ? GlideSeconds : 0);
    }

    /// <summary>The offset or the size changed.</summary>
    protected virtual void OnViewChanged()
    {
    }

    protected override Vector2 MeasureContent(Vector2 room) =>
        Content.Measure(Vertical ? room with { Y = float.PositiveInfinity } : room with { X = float.PositiveInfinity });

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        var length = Along(MeasureContent(room));
        if (Vertical ? Content.FillsHeight : Content.FillsWidth)
        {
            length = Math.Max(length, Along(room));
        }

        Content.Arrange(topLeft, Vertical ? room with { Y = length } : room with { X = length });
        MaxOffset = length - Along(room) is var excess and > 0.5f ? excess : 0;
        Focusable = TakesKeys && MaxOffset > 0;
        bar.Fit();
        Shift(offset);

        // Whatever else was added, such as an empty state, stays in place.
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Visible: true } child && child != Content && child != bar)
            {
                ArrangeFreely(child, topLeft, room);
            }
        }
    }

    /// <summary>Steps add up while the view still glides. False at the end, which leaves the input to a view further out.</summary>
    bool Nudge(float way)
    {
        var from = IsMoving ? destination : offset;
        var to = Math.Clamp(Snapped(from + way, Math.Sign(way)), 0, MaxOffset);
        if (to == from)
        {
            return false;
        }

        Glide(to, GlideSeconds);
        return true;
    }

    /// <summary>The nearest place to rest at, or the next one in a direction.</summary>
    float Snapped(float target, int direction)
    {
        if (Step is not > 0 || target >= MaxOffset)
        {
            return target;
        }

        // A little slack, so that a view that is a hair short of a step does not take a whole one more.
        var steps = target / Step.Value;
        steps = direction > 0 ? MathF.Ceiling(steps - 0.01f) : direction < 0 ? MathF.Floor(steps + 0.01f) : MathF.Round(steps);
        return steps * Step.Value;
    }

    void Glide(float target, float seconds)
    {
        motion?.Stop();
        destination = Math.Clamp(target, 0, MaxOffset);
        if (seconds > 0 && destination != offset)
        {
            motion = this.Animate(offset, destination, seconds, Shift).Eased(Ease.OutCubic).InRealTime();
        }
        else
        {
            Shift(destination);
        }
    }

    void Shift(float to)
    {
        var before = offset;
        offset = Math.Clamp(to, 0, MaxOffset);

        // Pictures snap to whole pixels and text does not, so anything finer would make them tremble against each other.
        var pixels = Scene?.PixelScale ?? 1;
        Content.Position = Axis * -(MathF.Round(offset * pixels) / pixels);
        bar.Follow();
        OnViewChanged();
        if (offset != before)
        {
            Scrolled?.Invoke();
        }
    }
}
