namespace Ulvanta.Engine;

/// <summary>A button's backgrounds for each state. Those left out fall back to <see cref="Normal"/>.</summary>
public sealed record ButtonStyle(Sprite? Normal)
{
    /// <summary>For a button that brings its own art, such as a tile or a chip: it swells under the pointer.</summary>
    public static readonly ButtonStyle Bare = new((Sprite?)null) { HoverScale = 1.04f };

    public Sprite? Hover { get; init; }

    public Sprite? Pressed { get; init; }

    public Sprite? Disabled { get; init; }

    public float HoverScale { get; init; } = 1;

    public float PressedScale { get; init; } = 0.97f;

    public float DisabledOpacity { get; init; } = 0.42f;
}

/// <summary>A control that shows its state. Its children are laid out freely, like a plain node's.</summary>
public class Button : Control
{
    Tween? swelling;
    float swellsTo = 1;

    public Button(ButtonStyle style, params IEnumerable<Node> content)
        : base(content) => Style = style;

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>The text of the button's first label.</summary>
    public string Text
    {
        get => Caption?.Text ?? "";
        set => Caption?.Text = value;
    }

    public Label? Caption => this.Subtree().OfType<Label>().FirstOrDefault();

    protected override void OnStateChanged()
    {
        var (hovered, pressed) = (Enabled && IsHovered, Enabled && IsPressed);
        Background = (Enabled ? null : Style.Disabled) ?? (pressed ? Style.Pressed : null) ?? (hovered ? Style.Hover : null) ?? Style.Normal;
        Dim = Enabled ? 1 : Style.DisabledOpacity;

        var scale = pressed ? Style.PressedScale : hovered ? Style.HoverScale : 1;
        if (scale != swellsTo)
        {
            // Killing tweens must not leave a button half pressed.
            swellsTo = scale;
            swelling?.Stop();
            swelling = this.Animate(Swell, scale, 0.09f, value => Swell = value).InRealTime();
            this.After(0.1f, () => Swell = swelling.IsRunning ? Swell : swellsTo, realTime: true);
        }
    }
}
