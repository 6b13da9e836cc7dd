using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JhandiMunda;

/// <summary>A symbol's spot: coins on the left, and on the right a slot for each die that may show it.</summary>
public sealed class SymbolSpot : BetSpot
{
    const float SlotSize = 44;

    public SymbolSpot(Spot spot, Sprite badge)
        : base(spot, 294, 176)
    {
        KeptClear = (0, 4, 146, 0);
        Slots = [.. Enumerable.Range(0, 6).Select(index => new Node().Sized(SlotSize).At(146 + index % 3 * 47, 48 + index / 3 * 47))];
        foreach (var slot in Slots)
        {
            Insert(0, slot.On(SymbolArt.Socket)).Add(new Picture(badge) { Opacity = 0.16f }.Fill(9));
        }

        Add(new Picture(badge).Sized(40).At(10, 7));
    }

    public IReadOnlyList<Node> Slots { get; }
}
