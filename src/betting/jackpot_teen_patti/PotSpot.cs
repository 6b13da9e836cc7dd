/*
 * Gives a betting spot a picture of an example hand and a pot whose heap of coins follows the
 * total. Show writes the amount, picks the sprite for the number of coins and raises Changed, from
 * which JackpotView sums all pots. PaintPot draws the sprite for a given count.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JackpotTeenPatti;

/// <summary>A spot with an example of its hand, and a pot that fills with gold as its total grows.</summary>
public sealed class PotSpot : BetSpot
{
    const int MostCoins = 18;
    const decimal WorthOfCoin = 60;

    static readonly SpriteFamily<int> Pots = new(coins => Sprite.Vector(140, 112, (canvas, _) => PaintPot(canvas, coins)).WithShadow());

    readonly Picture pot = new Picture().Sized(140, 112);
    readonly Label amount = new("", Texts.Amount.Sized(22), TextFit.Shrink) { Align = Align.Center };

    public PotSpot(Spot spot, Sprite example)
        : base(spot, 184, 218)
    {
        // The label on the pot shows the total instead.
        ShowsTotal = false;
        pot.Add(amount.Sized(92, 30).CenteredAt(70, 81));
        Insert(0, new Picture(example).Sized(96, 38).Pin(Anchors.Top, 0, 38));
        Insert(1, pot.Pin(Anchors.Bottom, 0, -30));
    }

    public event Action? Changed;

    public override void Show((decimal Own, decimal Total) stakes)
    {
        // Must come first, as Total is read below and by the listeners of Changed. A begun 60
        // counts as a whole coin: 0 gives none, 61 gives two, and above 1020 the heap stays at 18.
        base.Show(stakes);
        (amount.Text, pot.Sprite) = (Money.Plain(Total), Pots[(int)Math.Min(MostCoins, Math.Ceiling(Total / WorthOfCoin))]);
        Changed?.Invoke();
    }

    /// <summary>Answers the player's tap.</summary>
    public void Bounce()
    {
        pot.Scale = 0.82f;
        pot.ScaleTo(1, 0.6f).Eased(Ease.OutElastic);
    }

    static void PaintPot(SKCanvas canvas, int coins)
    {
        const string belly = "M28 52Q8 70 16 90Q24 108 70 108Q116 108 124 90Q132 70 112 52Z";

        // The heap grows row by row from the middle outwards, and the lower rows are painted in front.
        var heap = from row in Enumerable.Range(0, 4)
                   from place in Enumerable.Range(0, 6 - row).Select(i => i - (5 - row) / 2f).OrderBy(Math.Abs)
                   select new Vector2(70 + 15 * place, 42 - 9.5f * row);
        // The rows hold 6, 5, 4 and 3 coins, 18 in all, to match MostCoins. Take must precede
        // Reverse, or the heap would fill from the top: seven coins are a full bottom row and one
        // in the middle above it.
        foreach (var centre in heap.Take(coins).Reverse())
        {
            canvas.Draw(Chips.Coin, centre, 22, degrees: centre.X * 7);
        }

        // Painted after the coins, so that belly and rim hide the lower part of the heap.
        canvas.Fill(belly, Brush.Radial(new(0.36f, 0.25f), 0.8f, new SKColor(0xFF474C66), new SKColor(0xFF14162A), Theme.Night));
        canvas.Stroke(belly, Theme.Gold.Darken(0.25f), 1.5f);
        canvas.Fill(new SKRect(17, 45, 123, 57), Brush.Gold, Skin.Round);
    }
}
