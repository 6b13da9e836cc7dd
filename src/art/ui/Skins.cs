namespace Ulvanta.Art;

/// <summary>The backgrounds of panels and buttons.</summary>
public static class Skins
{
    const float ButtonCorner = 11;

    static readonly SpriteFamily<(SKColor Color, float Radius)> Flats = new(key => new Skin(key.Color, key.Radius));

    /// <summary>A popup or any other surface that floats above the screen.</summary>
    public static readonly Skin Dialog = new(new SKColor(0xFF1B2147), 22) { Bottom = Theme.Panel, Border = Theme.Line, Shadow = 10, ShadowDrop = 8 };

    public static readonly Skin Panel = new(Theme.Panel, 16) { Border = Theme.Line };

    /// <summary>A row or card that lies on a panel.</summary>
    public static readonly Skin Card = new(Theme.Raised, 12);

    /// <summary>A hollow in a panel, for a value or a picture.</summary>
    public static readonly Skin Well = new(Theme.Night, 12) { Border = Theme.Line };

    public static readonly Skin Pill = new(Theme.Panel, Skin.Round) { Border = Theme.Line };

    /// <summary>The main action of a screen.</summary>
    public static readonly ButtonStyle Gold = Golden(ButtonCorner);

    public static readonly ButtonStyle GoldPill = Golden(Skin.Round);

    public static readonly ButtonStyle Red = Solid(new SKColor(0xFFD5374B), new SKColor(0xFFAE1C31), ButtonCorner);

    public static readonly ButtonStyle Green = Solid(new SKColor(0xFF16874F), new SKColor(0xFF0C6439), ButtonCorner);

    public static readonly ButtonStyle Outline = Outlined(Theme.Panel, ButtonCorner);

    public static readonly ButtonStyle OutlinePill = Outlined(Theme.Panel, Skin.Round);

    /// <summary>A card that can be tapped, and the same once it is the chosen one.</summary>
    public static readonly ButtonStyle Choice = Outlined(Theme.Raised, 12) with { PressedScale = 0.99f };

    public static readonly ButtonStyle Chosen = new(new Skin(Theme.Raised.Mix(Theme.Gold, 0.12f), 12) { Border = Theme.Gold, BorderWidth = 2 })
    {
        Hover = new Skin(Theme.Raised.Mix(Theme.Gold, 0.18f), 12) { Border = Theme.Gold, BorderWidth = 2 },
        PressedScale = 0.99f,
    };

    /// <summary>Nothing until the pointer is on it.</summary>
    public static readonly ButtonStyle Ghost = new((Sprite?)null)
    {
        Hover = new Skin(SKColors.White.WithAlpha(20), ButtonCorner),
        Pressed = new Skin(SKColors.White.WithAlpha(36), ButtonCorner),
    };

    /// <summary>A plain rounded box of any colour.</summary>
    public static Sprite Flat(SKColor color, float radius = Skin.Round) => Flats[(color, radius)];

    /// <summary>A button of another colour. Keep the result in a static field.</summary>
    public static ButtonStyle Solid(SKColor top, SKColor bottom, float radius = ButtonCorner) =>
        new(new Skin(top, radius) { Bottom = bottom, Shadow = 3 })
        {
            Hover = new Skin(top.Lighten(0.16f), radius) { Bottom = bottom.Lighten(0.12f), Shadow = 3 },
            Pressed = new Skin(top.Darken(0.12f), radius) { Bottom = bottom.Darken(0.08f) },
        };

    /// <summary>Its dark lettering would vanish if it merely faded, so a disabled one turns grey instead.</summary>
    static ButtonStyle Golden(float radius) => Solid(new SKColor(0xFFFFDD84), new SKColor(0xFFE6A930), radius) with
    {
        Disabled = new Skin(new SKColor(0xFF8F95B5), radius),
        DisabledOpacity = 0.8f,
    };

    static ButtonStyle Outlined(SKColor fill, float radius) => new(new Skin(fill, radius) { Border = Theme.Line })
    {
        Hover = new Skin(fill.Mix(Theme.Quiet, 0.12f), radius) { Border = Theme.Line.Mix(Theme.Quiet, 0.5f) },
        Pressed = new Skin(fill.Darken(0.25f), radius) { Border = Theme.Gold },
    };
}
