namespace Ulvanta.Engine;

/// <summary>The mark of a toggle in its two states. With a <see cref="Knob"/> it is a switch, without one a check box.</summary>
public sealed record ToggleStyle(Vector2 Size, Sprite Off, Sprite On)
{
    public Sprite? Knob { get; init; }

    /// <summary>Behind the mark and its caption.</summary>
    public ButtonStyle Plate { get; init; } = ButtonStyle.Bare;
}

/// <summary>On or off, with an optional caption that can be tapped too.</summary>
public class Toggle : Button
{
    const float KnobInset = 3;

    readonly Node lit;
    readonly Node knob;
    readonly float travel;

    public Toggle(ToggleStyle style, Node? caption = null)
        : base(style.Plate)
    {
        travel = style.Size.X - style.Size.Y;
        lit = new Node { Background = style.On, Opacity = 0 }.Fill();
        knob = new Node { Background = style.Knob }.Sized(style.Size.Y - 2 * KnobInset).At(KnobInset, KnobInset);
        var row = Add(new Row(new Node(lit, knob).On(style.Off).Sized(style.Size.X, style.Size.Y)) { Gap = 12 }.Fill());
        if (caption is not null)
        {
            row.Add(caption.Grow());
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (!Change(ref field, value))
            {
                return;
            }

            var fade = lit.FadeTo(value ? 1 : 0, 0.12f).InRealTime();
            var slide = knob.MoveTo(KnobInset + (value ? travel : 0), KnobInset, 0.12f).InRealTime();
            if (!IsShown)
            {
                fade.Complete();
                slide.Complete();
            }
        }
    }

    /// <summary>The player flipped it. Setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<bool>? Changed;

    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
