namespace Ulvanta.Engine;

public sealed record SliderStyle(Sprite Track, Sprite Fill, Sprite Knob)
{
    public float TrackHeight { get; init; } = 8;

    public float KnobSize { get; init; } = 26;
}

/// <summary>Picks a number between <see cref="Min"/> and <see cref="Max"/>, by pointer or with the arrow keys.</summary>
public class Slider : Control
{
    const int KeyStepsWhenSmooth = 20;

    readonly ProgressBar bar;
    readonly Node knob;

    public Slider(SliderStyle style)
    {
        bar = Add(new ProgressBar(style.Track, style.Fill).Tall(style.TrackHeight).FillWidth().Pin(Anchors.Left));
        bar.Margin = (style.KnobSize / 2, 0);
        knob = Add(new Node().On(style.Knob).Sized(style.KnobSize).Pin(Anchors.Left));
    }

    public float Min { get; set => Relayout(ref field, value); }

    public float Max { get; set => Relayout(ref field, value); } = 1;

    /// <summary>The player's choices lie this far apart, counted from <see cref="Min"/>; zero for any value.</summary>
    public float Step { get; set; }

    public float Value { get => Math.Max(Min, Math.Min(field, Max)); set => Relayout(ref field, value); }

    /// <summary>The player moved it. Setting <see cref="Value"/> raises nothing.</summary>
    public event Action<float>? Changed;

    float Travel => Math.Max(1, Size.X - Padding.Total.X - knob.Size.X);

    protected internal override bool TakesDrag(Vector2 travel) => true;

    protected internal override void OnPress(Pointer pointer) => Follow(pointer);

    protected internal override void OnDrag(Pointer pointer) => Follow(pointer);

    protected internal override bool OnKey(Key key, Modifiers modifiers)
    {
        var step = Step > 0 ? Step : (Max - Min) / KeyStepsWhenSmooth;
        float? wanted = key switch
        {
            Key.Left or Key.Down => Value - step,
            Key.Right or Key.Up => Value + step,
            Key.Home => Min,
            Key.End => Max,
            _ => null,
        };
        Choose(wanted ?? Value);
        return wanted is not null;
    }

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        base.ArrangeContent(topLeft, room);
        bar.Value = Max > Min ? (Value - Min) / (Max - Min) : 0;
        knob.X = bar.Value * Travel;
    }

    protected override void OnStateChanged()
    {
        Dim = Enabled ? 1 : ButtonStyle.Bare.DisabledOpacity;
        knob.Scale = !Enabled ? 1 : IsPressed ? 1.06f : IsHovered ? 1.14f : 1;
    }

    void Follow(Pointer pointer) => Choose(float.Lerp(Min, Max, (pointer.In(this).X - Padding.Left - knob.Size.X / 2) / Travel));

    void Choose(float wanted)
    {
        var before = Value;
        if (wanted == before)
        {
            return;
        }

        // The top of the range can be chosen even when it is not a whole number of steps away.
        var stepped = Step > 0 && wanted < Max ? Min + MathF.Round((wanted - Min) / Step) * Step : wanted;
        Value = Math.Max(Min, Math.Min(stepped, Max));
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }
}
