namespace Ulvanta.Core;

/// <summary>Deals and flips cards. A marker is any node of the scene whose centre, rotation and scale a card should take.</summary>
public static class CardUtil
{
    const float DealSeconds = 0.2f;

    public static void SetCardState(Node card, Node marker)
    {
        var parent = card.Parent!;
        card.CenteredAt(marker.CenterIn(parent) - parent.Padding.TopLeft);
        (card.Rotation, card.Scale) = (marker.Rotation, marker.Scale);
    }

    public static async Task AnimateCard(Node card, Node marker, float duration)
    {
        var way = marker.CenterIn(card.Parent!) - card.CenterIn(card.Parent!);
        _ = card.RotateTo(card.Rotation + MathF.IEEERemainder(marker.Rotation - card.Rotation, 360), duration);
        _ = card.ScaleTo(marker.Scale, duration);
        await card.MoveTo(card.Position + way, duration);
    }

    /// <summary>Shows the cards one after another at the start and moves each to its own end. Await it to go on after the last.</summary>
    public static async Task MoveAllCards(IReadOnlyList<Node> cards, Node start, IReadOnlyList<Node> ends)
    {
        foreach (var (card, end) in cards.Zip(ends))
        {
            SetCardState(card, start);
            card.Visible = true;
            PlayCardFlipSound();
            await AnimateCard(card, end, DealSeconds);
        }
    }

    /// <summary>Turns a card face up, with its sound. The face changes half way, while the card is edge-on.</summary>
    public static Task AnimateFlipCard(CardView card, string? code, float duration)
    {
        PlayCardFlipSound();
        return card.Reveal(code, duration);
    }

    public static Task AnimateFlipBackCard(CardView card, float duration)
    {
        PlayCardFlipSound();
        return card.Flip(toFaceUp: false, duration);
    }

    public static void PlayCardFlipSound() => AudioManager.Instance.PlayCardFlipSound();
}
