namespace Ulvanta.Roulette.Roulette3D;

/// <summary>
/// A bet space over the painted cloth: it takes the tap and holds the coins, and shows itself only while the pointer is on
/// it or its bet has won.
/// </summary>
public sealed class SpaceSpot : BetSpot
{
    static readonly ButtonStyle Unseen = new((Sprite?)null)
    {
        Hover = new Skin(SKColors.White.WithAlpha(54), 6) { Border = Theme.Gold, BorderWidth = 2 },
        Pressed = new Skin(SKColors.White.WithAlpha(80), 6) { Border = Theme.Gold, BorderWidth = 2 },
        PressedScale = 1,
    };

    public SpaceSpot(Spot spot, SKRect box)
        : base(spot, box.Width, box.Height)
    {
        foreach (var part in Children.Take(2).ToList())
        {
            part.Hide();
        }

        Style = Unseen;
        this.At(box.Left, box.Top);
    }

    /// <summary>Coins lie in the middle of a space, which is too small for more.</summary>
    public override SKRect Landing => new(Size.X / 2 - 1, Size.Y / 2 - 1, Size.X / 2 + 1, Size.Y / 2 + 1);
}
