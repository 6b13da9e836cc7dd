/*
 * Places cards by fixed coordinates: the first 52 codes in a grid, a hand of eight below it, and a
 * row of special states pinned to the bottom right corner.
 */
namespace Ulvanta.Tour.Art;

/// <summary>The whole deck, and each state of a card.</summary>
sealed class CardSheet : Scene
{
    public CardSheet()
    {
        Background = Backdrops.Tinted(Theme.Felt);
        foreach (var (index, code) in CardArt.Codes.Take(52).Index())
        {
            // Thirteen cards to a row, 94 apart and 86 wide, which leaves a gap of 8. Index 14
            // lands in column 1 of row 1, at 127, 148.
            Add(new CardView(code, width: 86).At(33 + index % 13 * 94, 18 + index / 13 * 130));
        }

        foreach (var (index, code) in ((string[])["rs4", "rs5", "rs6", "bp10", "rp3", "bpq", "jkr2", "blk"]).Index())
        {
            // The highlighted card sits 16 higher than the others.
            Add(new CardView(code) { IsWild = code == "rp3", Highlighted = code == "blk" }.At(33 + index * 44, code == "blk" ? 552 : 568));
        }

        Add(new Row(
            new CardView("jkr1"),
            new CardView("jkr2"),
            new CardView("bpa") { FaceUp = false },
            new CardView("rsa") { RotationY = 55 },
            new Picture(CardArt.Slot).Wide(96),
            new CardView("rpk", width: 56),
            new CardView("bl10", width: 36))
        { Gap = 22 }.Pin(Anchors.BottomRight, -33, -18));
    }
}
