/*
 * Holds one shared set of styles that the factories in Inputs pass to the controls they build, so
 * fields, toggles, sliders and drop-downs share the same borders, knob and gold. The static fields
 * and the properties with initialisers are built in the order they are written, while Field and
 * DropDown are built on first read and then kept. DropDown takes its text style from Field, so
 * reading it builds Field too.
 */
namespace Ulvanta.Art;

/// <summary>The look of the controls that <see cref="Inputs"/> makes.</summary>
public static class InputSkins
{
    const float Corner = 11;

    static readonly SKColor Edge = Theme.Line.Mix(Theme.Quiet, 0.22f);
    static readonly SKColor Hint = Theme.Quiet.Mix(Theme.Night, 0.22f);
    static readonly Skin Hollow = new(Theme.Night, Corner) { Border = Edge };
    static readonly Skin HollowHovered = new(Theme.Night, Corner) { Border = Theme.Line.Mix(Theme.Quiet, 0.65f) };
    static readonly Skin HollowActive = Glowing(Theme.Gold);
    static readonly Skin Knob = new(SKColors.White, Skin.Round) { Bottom = new SKColor(0xFFE4E1DA), Shadow = 2, ShadowDrop = 1 };
    static readonly ButtonStyle Plate = Skins.Ghost with { PressedScale = 1 };

    public static Sprite Track { get; } = new Skin(Theme.Line, Skin.Round);

    /// <summary>
    /// Switch and Slider read this in their own initialisers, so it has to stay above them; placed
    /// below, it would still be null when they copy it.
    /// </summary>
    public static Sprite Fill { get; } = Golden(Skin.Round);

    public static TextFieldStyle Field => field ??= new(Texts.Body.Sized(17), Hint, Theme.Gold, Hollow)
    {
        Hover = HollowHovered,
        Focused = HollowActive,
        Invalid = Glowing(Theme.Bad),
        Reason = Texts.Small.In(Theme.BadText),
        ReasonIcon = Icons.Get("lucide:circle-alert", Theme.BadText),
    };

    public static ToggleStyle Switch { get; } = new(new Vector2(52, 30), new Skin(Edge, Skin.Round), Fill) { Knob = Knob, Plate = Plate };

    /// <summary>
    /// The ticked picture is drawn on a 26 by 26 canvas with corner 7 to match the unticked box.
    /// The tick's path uses those units, so a new size needs a new path.
    /// </summary>
    public static ToggleStyle CheckBox { get; } = new(
        new Vector2(26),
        new Skin(Theme.Night, 7) { Border = Theme.Line.Mix(Theme.Quiet, 0.65f), BorderWidth = 1.5f },
        Sprite.Vector(26, 26, (canvas, size) =>
        {
            Golden(7).Paint(canvas, size);
            canvas.Stroke("M7 13.5L11.3 17.8L19 8.8", Theme.Ink, 2.8f);
        }))
    { Plate = Plate };

    public static SliderStyle Slider { get; } = new(Track, Fill, Knob);

    public static DropDownStyle DropDown => field ??= new(
        new ButtonStyle(Hollow) { Hover = HollowHovered, Pressed = HollowActive, PressedScale = 1 },
        Field.Text,
        Icons.Get("lucide:chevron-down", Theme.Gold),
        new Skin(Theme.Raised, 14) { Border = Edge, Shadow = 8, ShadowDrop = 6 },
        Plate)
    {
        Tick = Icons.Get("lucide:check", Theme.Gold),
        PlaceholderColor = Hint,
    };

    static Skin Golden(float radius) => new(new SKColor(0xFFFFDD84), radius) { Bottom = new SKColor(0xFFE6A930) };

    /// <summary>
    /// With no drop, the shadow spreads evenly round the box and reads as a glow in the border's
    /// colour.
    /// </summary>
    static Skin Glowing(SKColor color) =>
        new(Theme.Night, Corner) { Border = color, BorderWidth = 1.5f, Shadow = 3, ShadowDrop = 0, ShadowColor = color.WithAlpha(80) };
}
