using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBahar;

/// <summary>One side's cards. They close up as the row grows, and even the longest deal leaves every rank and suit in view.</summary>
public sealed class CardRow : Node
{
    public const float DealSeconds = 0.2f;

    public const float CardWidth = 56;
    const float TagWidth = 92;
    const float Inset = 8;
    const float First = TagWidth + Inset + CardWidth / 2;
    const float Pitch = CardWidth + 7;

    static readonly Skin Tray = new(SKColors.Black.WithAlpha(80), 14) { Border = SKColors.White.WithAlpha(40) };
    static readonly Skin Won = new(Theme.Good.WithAlpha(150), 14) { Border = Theme.Good, BorderWidth = 2 };

    /// <summary>As many as a whole deck deals to one side.</summary>
    const int MostCards = 26;

    readonly List<CardView> cards = [];
    readonly ObjectPoolUtil<CardView> spare;

    public CardRow(Spot side)
    {
        // Made with the table and used again, so that dealing a card makes nothing new.
        spare = new ObjectPoolUtil<CardView>(this, () => new CardView(width: CardWidth)).InitializePool(MostCards);
        var tag = new Label(side.Name, Texts.Title.Sized(19).In(Theme.Text)).Aligned(Align.Center).On(Skins.Flat(side.Color, 10));
        this.Sized(738, 90).On(Tray).Add(tag.Sized(TagWidth - 6, 78).At(6, 6));
        for (var place = 0; place < 10; place++)
        {
            Add(new Picture(CardArt.Slot) { Opacity = 0.4f - 0.035f * place }.Sized(CardWidth, 78).CenteredAt(First + place * Pitch, 45));
        }
    }

    public IReadOnlyList<CardView> Cards => cards;

    public bool IsLit { set => Background = value ? Won : Tray; }

    public void Deal(string code, Node from)
    {
        var dealt = spare.GetObject();
        (dealt.Code, dealt.FaceUp, dealt.Highlighted, dealt.Opacity, dealt.Rotation) = (code, true, false, 1, -30);
        cards.Add(dealt.CenteredAt(from.CenterIn(this)));
        dealt.RotateTo(0, DealSeconds);

        var step = Math.Min(Pitch, (Size.X - Inset - CardWidth / 2 - First) / Math.Max(1, cards.Count - 1));
        foreach (var (place, card) in cards.Index())
        {
            // A card that already lies in its place is left there.
            var to = new Vector2(First + place * step, Size.Y / 2);
            if (card == dealt || Vector2.DistanceSquared(card.Position, to) > 0.0001f) card.MoveTo(to, DealSeconds);
        }
    }

    public void Sweep()
    {
        cards.ForEach(card => card.FadeTo(0, DealSeconds).Then(() => spare.ReturnObject(card)));
        cards.Clear();
        IsLit = false;
    }
}
