using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>A card of the player's hand. It only ever glides, from wherever it is to wherever it now belongs.</summary>
sealed class HandCard : Control
{
    const float Lift = 20;
    const float Nudge = 4;
    const float QuickSeconds = 0.18f;
    const float FarSeconds = 0.5f;

    /// <summary>A glide takes a second longer for so many units, so that the eye can follow a card across the table.</summary>
    const float Pace = 1800;

    const float CatchUpSeconds = 0.1f;
    const float CarriedScale = 1.06f;

    Tween? glide;
    Tween? catchUp;
    Vector2 goal;
    Vector2 cardOffset;
    Vector2 lag;

    public HandCard(Card card, Vector2 start)
    {
        (Card, Name, Silent, FocusRadius, goal) = (card, card.name, true, 9, start);
        Face = Add(new CardView(card.name, HandLayout.CardWidth) { Interactive = false });
        this.Sized(HandLayout.CardWidth, HandLayout.CardHeight).CenteredAt(start);
    }

    public Card Card { get; }

    public CardView Face { get; }

    /// <summary>Its place in the hand.</summary>
    public Vector2 Slot { get; set; }

    /// <summary>It is being carried, or lies on a pile, and so does not follow its slot.</summary>
    public bool IsAway { get; set; }

    /// <summary>The pile that it was put on, while it lies there.</summary>
    public Pile LyingOn { get; set; }

    /// <summary>The next glide home is a long one, from a pile or from a drop that came to nothing.</summary>
    public bool IsFar { get; set; }

    public bool cardup { get; set => Face.Highlighted = field = value; }

    /// <summary>How far it has stepped aside for a card that is about to be put beside it.</summary>
    public float Aside { get; set; }

    public void Settle()
    {
        var place = Slot + new Vector2(Aside, cardup ? -Lift : 0);
        var seconds = Math.Min(QuickSeconds + Vector2.Distance(Position, place) / Pace, FarSeconds);
        if (!IsAway) Glide(place, 1, IsFar ? FarSeconds : seconds);
        IsFar = false;
    }

    public Tween Glide(Vector2 to, float scale, float seconds)
    {
        if (glide is not null && to == goal) return glide;
        catchUp?.Stop();
        goal = to;
        this.ScaleTo(scale, seconds);
        return glide = this.MoveTo(to, seconds).Eased(Ease.OutCubic);
    }

    /// <summary>Sticks to the pointer. The way that the pointer went before this counted as a drag is made up in a short glide.</summary>
    public void PickUp(Vector2 pressedAt, Vector2 pointer)
    {
        glide?.Stop();
        (glide, IsAway, cardOffset, goal) = (null, true, Position - pressedAt, Position);
        var behind = lag = pressedAt - pointer;
        this.ScaleTo(CarriedScale, CatchUpSeconds);
        catchUp = this.Animate(CatchUpSeconds, done => Position = goal + (lag = behind * (1 - done))).Eased(Ease.OutSine);
    }

    public void Carry(Vector2 pointer) => Position = (goal = pointer + cardOffset) + lag;

    protected override void OnStateChanged() => Face?.MoveTo(0, Enabled && IsHovered && !IsAway ? -Nudge : 0, 0.1f);
}
