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

    readonly bool lettered;

    /// <param name="lettered">The space has its name painted in its middle (a dozen or an even-money bet), so coins lie aside.</param>
    public SpaceSpot(Spot spot, SKRect box, bool lettered = false)
        : base(spot, box.Width, box.Height)
    {
        this.lettered = lettered;
        foreach (var part in Children.Take(2).ToList())
        {
            part.Hide();
        }

        Style = Unseen;
        this.At(box.Left, box.Top);
    }

    /// <summary>
    /// Coins lie in the middle of a space, which is too small for more; on a lettered space they lie at its right end, so
    /// that the name stays readable under a bet.
    /// </summary>
    public override SKRect Landing => lettered
        ? new(Size.X - 0.38f * Size.Y - 1, Size.Y / 2 - 1, Size.X - 0.38f * Size.Y + 1, Size.Y / 2 + 1)
        : new(Size.X / 2 - 1, Size.Y / 2 - 1, Size.X / 2 + 1, Size.Y / 2 + 1);
}
