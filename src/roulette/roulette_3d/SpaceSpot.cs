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
    readonly bool cell;
    bool upright;

    /// <param name="lettered">The space has its name painted in its middle (a dozen or an even-money bet), so coins lie aside.</param>
    /// <param name="cell">The space is a cell of the cloth, not a line or corner between cells.</param>
    public SpaceSpot(Spot spot, SKRect box, bool lettered = false, bool cell = false)
        : base(spot, box.Width, box.Height)
    {
        (this.lettered, this.cell) = (lettered, cell);
        foreach (var part in Children.Take(2).ToList())
        {
            part.Hide();
        }

        Style = Unseen;
        this.At(box.Left, box.Top);
    }

    /// <summary>Takes the box of its space on the cloth as the cloth turns; <paramref name="upright"/> when it stands on end.</summary>
    public void Fit(SKRect box, bool upright)
    {
        this.Sized(box.Width, box.Height).At(box.Left, box.Top);
        this.upright = upright;
    }

    /// <summary>
    /// Coins lie in the middle of a space, which is too small for more; on a lettered space they lie at its right end, so
    /// that the name stays readable under a bet. On a cloth stood on end the lettered spaces are short and the numbers' cells
    /// long: coins lie at the foot of the one and the right end of the other.
    /// </summary>
    public override SKRect Landing => (lettered, upright, cell && Size.X >= 2 * Size.Y) switch
    {
        (true, false, _) or (false, true, true) => new(Size.X - 0.38f * Size.Y - 1, Size.Y / 2 - 1, Size.X - 0.38f * Size.Y + 1, Size.Y / 2 + 1),
        (true, true, _) => new(Size.X / 2 - 1, Size.Y - 16, Size.X / 2 + 1, Size.Y - 14),
        _ => new(Size.X / 2 - 1, Size.Y / 2 - 1, Size.X / 2 + 1, Size.Y / 2 + 1),
    };
}
