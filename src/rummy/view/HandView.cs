using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>Where a dragged card was let go: on a pile, behind another card, on the place for a new group, or nowhere.</summary>
readonly record struct Landing(Pile Pile = Pile.None, Card? After = null, bool IsNewGroup = false);

/// <summary>The player's cards and their meld labels. It spans the table, so that a card can be carried anywhere.</summary>
sealed class HandView : Node
{
    const float PileScale = PilesView.CardWidth / HandLayout.CardWidth;
    const float FlightSeconds = 0.3f;
    const float Parting = 14;

    static readonly SKColor Greyed = new(0xFF8F9A98);

    readonly PilesView piles;
    readonly Node layer = new Node().Fill();
    readonly NewGroupSlot newGroup = new();
    readonly List<PanelPositioner> textcavas = [.. Enumerable.Range(0, Hand.MaxGroups).Select(_ => new PanelPositioner())];
    readonly Dictionary<Card, HandCard> held = [];

    /// <summary>Cards made ahead, when the hand arrives, and not yet on the table.</summary>
    readonly Dictionary<Card, HandCard> ready = [];
    List<List<HandCard>> groups = [];
    TableShape shape = TableShape.Wide;
    HandLayout layout = new([], TableShape.Wide);
    HandVerdict? verdict;

    /// <summary>The one long row in which the cards are dealt.</summary>
    (int Count, HandLayout Layout) row = (0, new([], TableShape.Wide));
    HandCard? draggedCard;
    Landing aim;

    public HandView(PilesView piles)
    {
        this.piles = piles;
        Add([.. textcavas, newGroup, layer]);
        PanelPositioner.PrepareMarks();
    }

    public event Action<Card>? Tapped;

    public event Action<Card, Landing>? Released;

    /// <summary>A press that is held until this is set still becomes a drag.</summary>
    public bool TakesInput
    {
        get;
        set
        {
            field = value;
            foreach (var card in held.Values) card.Enabled = value;
        }
    }

    public bool IsFolded { set => Tint = value ? Greyed : SKColors.White; }

    /// <summary>The cards as they lie, group by group.</summary>
    public IReadOnlyList<IReadOnlyList<HandCard>> Groups => groups;

    /// <summary>
    /// Makes the cards of a hand that has just arrived, to be put on the table one by one. A card made in the middle of the
    /// deal would cost its frame a few kilobytes that the collector must later take back.
    /// </summary>
    public void Prepare(IEnumerable<Card> cards)
    {
        var fresh = cards.Where(card => !held.ContainsKey(card) && !ready.ContainsKey(card)).ToList();
        held.EnsureCapacity(held.Count + ready.Count + fresh.Count);
        foreach (var card in fresh)
        {
            // Enabled as it will be when it is dealt, for a change of state starts a tween.
            var made = ready[card] = Make(card, Pile.Closed);
            made.Enabled = TakesInput;
        }
    }

    /// <summary>Sends a card face down from the closed pile to its place in one long row.</summary>
    public void Deal(Card card, int slot, int count)
    {
        if (held.ContainsKey(card)) return;
        var dealt = Create(card, Pile.Closed);
        dealt.Face.FaceUp = false;
        if (row.Count != count) row = (count, new HandLayout([count], shape));
        dealt.Glide(row.Layout.SlotOf(0, slot), 1, FlightSeconds);
    }

    public void TurnOver(IEnumerable<Card> cards, float beat)
    {
        foreach (var (index, card) in cards.Index()) held.GetValueOrDefault(card)?.Face.Flip(seconds: 0.24f).Delayed(index * beat);
    }

    /// <summary>Lifts a card off a pile. The next <see cref="Arrange"/> brings it home.</summary>
    public void Draw(Card card, Pile pile)
    {
        var drawn = Create(card, pile);
        drawn.IsFar = true;
        if (pile == Pile.Closed) drawn.Face.Reveal(card.name);
        else piles.UncoverOpenPile();
    }

    /// <summary>Lays the hand out anew for a shape of the window; the cards glide to their places, and those on a pile move with it.</summary>
    public void Arrange(TableShape next)
    {
        (shape, row) = (next, (0, row.Layout));
        foreach (var card in held.Values.Where(card => card.IsAway && card != draggedCard && card.LyingOn != Pile.None))
        {
            card.Glide(piles.CentreOf(card.LyingOn), PileScale, FlightSeconds);
        }

        Place();
        ShowMelds(verdict);
        if (draggedCard is not null && groups.Count < Hand.MaxGroups) newGroup.Offer(layout.Right, layout.LastRow);
    }

    public void Arrange(IReadOnlyList<IReadOnlyList<Card>> hand, int wildcardrank)
    {
        groups = [.. hand.Select(group => group.Select(card => held.GetValueOrDefault(card) ?? Create(card, Pile.Closed)).ToList())];
        var placed = groups.SelectMany(group => group).ToList();
        foreach (var gone in held.Values.Except(placed).Where(card => !card.IsAway).ToList())
        {
            Abandon(gone.Card);
            gone.FadeTo(0, FlightSeconds).Then(gone.Destroy);
        }

        foreach (var card in groups.SelectMany(group => group)) (card.cardup, card.Face.IsWild) = (false, card.Card.IsJoker(wildcardrank));
        Place();
    }

    public void ShowRaised(IReadOnlyList<Card> raised)
    {
        foreach (var card in held.Values)
        {
            card.cardup = raised.Contains(card.Card);
            card.Settle();
        }
    }

    public void ShowMelds(HandVerdict? verdict)
    {
        this.verdict = verdict;
        var labels = verdict?.Labels ?? [];
        foreach (var (group, panel) in textcavas.Index())
        {
            if (group >= labels.Count) panel.Hide();
            else panel.Present(labels[group], verdict!.Melds[group].IsValid, layout.LeftOf(group), layout.LabelTopOf(group), layout.WidthOf(group));
        }
    }

    /// <summary>Puts a card on a pile, where it stays until it is recalled.</summary>
    public void Lay(Card card, Pile pile)
    {
        if (held.GetValueOrDefault(card) is not { } laid) return;
        (laid.IsAway, laid.cardup, laid.Interactive, laid.LyingOn) = (true, false, false, pile);
        laid.Glide(piles.CentreOf(pile), PileScale, FlightSeconds);
    }

    /// <summary>The next <see cref="Arrange"/> brings the card home.</summary>
    public void Recall(Card card)
    {
        if (held.GetValueOrDefault(card) is { } recalled) (recalled.IsAway, recalled.IsFar, recalled.Interactive, recalled.LyingOn) = (false, true, true, Pile.None);
    }

    /// <summary>The card is no longer the player's, and stays where it is until the table is cleared.</summary>
    public void Abandon(Card card)
    {
        if (held.Remove(card, out var left)) left.Interactive = false;
    }

    public void Discard(Card card)
    {
        if (held.GetValueOrDefault(card) is not { } discarded) return;
        Lay(card, Pile.Open);
        Abandon(card);
        piles.Receive(discarded, card.name, FlightSeconds);
    }

    /// <summary>Lets go of a carried card as if the player had.</summary>
    public void EndDrag()
    {
        var landing = aim;
        if (Drop() is { } card) Released?.Invoke(card.Card, landing);
    }

    /// <summary>Lets go of a carried card without effect. The next <see cref="Arrange"/> brings it home.</summary>
    public void CancelDrag() => Drop();

    public void Reset()
    {
        Drop();
        foreach (var unused in ready.Values) unused.Destroy();
        ready.Clear();
        held.Clear();
        layer.Clear();
        IsFolded = false;
    }

    /// <summary>Every card of the groups to its slot, in order from the back, with a carried card above them all.</summary>
    void Place()
    {
        layout = new HandLayout(groups.ConvertAll(group => group.Count), shape);
        foreach (var (number, group) in groups.Index())
        {
            foreach (var (index, card) in group.Index())
            {
                card.Slot = layout.SlotOf(number, index);
                card.Settle();
                card.BringToFront();
            }
        }

        draggedCard?.BringToFront();
    }

    HandCard Create(Card card, Pile from)
    {
        // Made ahead, a card waits by the closed pile.
        var made = from == Pile.Closed && ready.Remove(card, out var early) ? early : Make(card, from);
        (made.Scale, made.Enabled) = (PileScale, TakesInput);
        return held[card] = layer.Add(made);
    }

    HandCard Make(Card card, Pile from)
    {
        var made = new HandCard(card, piles.CentreOf(from));
        made.Clicked += () => Tapped?.Invoke(card);
        made.DragStarted += pointer => PickUp(made, pointer);
        made.Dragged += pointer => Carry(made, pointer.In(this));
        made.DragEnded += pointer =>
        {
            Carry(made, pointer.In(this));
            EndDrag();
        };
        return made;
    }

    void PickUp(HandCard card, Pointer pointer)
    {
        draggedCard = card;
        card.PickUp(this.FromWindow(pointer.StartPixel), pointer.In(this));
        card.BringToFront();
        if (groups.Count < Hand.MaxGroups) newGroup.Offer(layout.Right, layout.LastRow);
    }

    void Carry(HandCard card, Vector2 pointer)
    {
        if (card != draggedCard) return;
        card.Carry(pointer);
        Aim(LandingAt(pointer, card));
    }

    HandCard? Drop()
    {
        var card = draggedCard;
        draggedCard = null;
        card?.IsAway = false;
        Aim(default);
        newGroup.Hide();
        return card;
    }

    /// <summary>Judged by where the cards rest, so that their stepping aside never changes the answer.</summary>
    Landing LandingAt(Vector2 pointer, HandCard carried)
    {
        if (newGroup.Takes(pointer)) return new Landing(IsNewGroup: true);
        if (piles.TargetAt(pointer) is not Pile.None and var pile) return new Landing(pile);

        HandCard? under = null;
        foreach (var group in groups)
        {
            foreach (var card in group)
            {
                var offset = Vector2.Abs(pointer - card.Slot);
                if (offset.X <= HandLayout.CardWidth / 2 && offset.Y <= HandLayout.CardHeight / 2 + 30) under = card;
            }
        }

        return under is null ? new Landing(piles.TargetAt(carried.Position)) : new Landing(After: under == carried ? null : under.Card);
    }

    /// <summary>Shows what letting go would do: a pile swells, or a group opens up behind the card under the pointer.</summary>
    void Aim(Landing landing)
    {
        if (landing == aim) return;
        aim = landing;
        piles.Aim(landing.Pile);
        newGroup.IsAimedAt = landing.IsNewGroup;
        foreach (var group in groups)
        {
            var split = group.FindIndex(card => card.Card == landing.After);
            foreach (var (index, card) in group.Index())
            {
                var aside = split < 0 ? 0 : index <= split ? -Parting : Parting;
                if (aside == card.Aside) continue;
                card.Aside = aside;
                card.Settle();
            }
        }
    }
}
