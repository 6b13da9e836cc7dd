namespace Ulvanta.Art;

/// <summary>A player's picture, cut round, in a ring.</summary>
public class AvatarView : Node
{
    static readonly SpriteFamily<SKColor> Rings = new(color => new Skin(color.Lighten(0.25f), Skin.Round)
    {
        Bottom = color.Darken(0.15f),
        Shadow = 3,
    });

    static readonly Skin Backing = new(Theme.Raised, Skin.Round);

    public AvatarView(float size = 64, Sprite? picture = null)
    {
        (Width, Height, Sprite, Ring) = (size, size, picture, Theme.Gold);

        // A downloaded picture may have clear parts.
        Add(Portrait.Fill(MathF.Round(Math.Clamp(size / 20, 2, 5))).On(Backing));
    }

    /// <summary>The picture itself, for loading one into.</summary>
    public Picture Portrait { get; } = new(Avatars.Unknown) { Fit = PictureFit.Cover, CornerRadius = Skin.Round };

    /// <summary>Null shows <see cref="Avatars.Unknown"/>.</summary>
    public Sprite? Sprite { get; set => Portrait.Sprite = (field = value) ?? Avatars.Unknown; }

    public SKColor Ring { get; set => Background = Rings[field = value]; }
}
