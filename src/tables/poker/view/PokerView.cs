/*
 * Builds the poker table's pieces once and moves them between a wide and a tall layout as the
 * window turns. The constructor creates and stacks the pieces, then Arrange gives them their sizes
 * and places, and runs again on a turn. The current layout is shared state: the shoe, the pot's
 * flight and the winner's enlarged cards read it. Lift and Enlarge record what they changed, so
 * that Arrange can carry it into a new layout and Lower can undo it.
 */
namespace Ulvanta.Tables.Poker.View;

/// <summary>Everything on the poker table's screen, back to front.</summary>
sealed class PokerView : Node
{
    /// <summary>
    /// This and the own card width match the wide layout's widths. Arrange relies on that when it
    /// skips preparing faces for the wide shape, so change them together.
    /// </summary>
    public const float MiddleWidth = 70;
    public const float OwnCardWidth = 64;
    const float Lifted = 14;
    const float SlideSeconds = 0.6f;

    static readonly SKColor FeltCentre = new(0xFF1F5C9E);
    static readonly SKColor FeltEdge = new(0xFF0A2346);

    /// <summary>
    /// Maps each raised card to its resting position; being a key here is what marks a card as
    /// lifted.
    /// </summary>
    readonly Dictionary<CardView, Vector2> lifted = [];
    readonly Picture felt = new(Felt.Table(FeltCentre, FeltEdge, PokerLayout.Wide.FeltCorner));
    readonly List<Picture> slots;
    readonly Label winnerLine = new("", Texts.Heading.In(Theme.Gold), TextFit.Shrink) { MaxSize = new(460, 40), Align = Align.Center };
    readonly Label winningHand = new("", Texts.Strong.Sized(20).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold), Align = Align.Center };
    readonly Label info = new("", Texts.Body.Sized(15).In(Theme.Quiet), TextFit.Ellipsis) { MaxSize = new(300, 44) };
    PokerLayout layout = PokerLayout.Wide;
    PokerPlace? enlarged;

    public PokerView()
    {
        CardView.PrepareFaces(PokerPlace.CardWidth, MiddleWidth, OwnCardWidth);
        Header.Content.Add(info);
        // The side is chosen once, from the wide spots around the centre at 640: the seats at 914
        // and 1104 get their cards on the left. The tall layout keeps those two seats on its right
        // half, so the choice holds there too.
        Places = [.. Enumerable.Range(0, PokerLayout.Wide.Spots.Length).Select(i => new PokerPlace(cardsLeft: PokerLayout.Wide.Spots[i].X > 640))];
        Middle = [.. Enumerable.Range(0, 5).Select(_ => new CardView(width: MiddleWidth).Named("Middle card").Hide())];
        OwnCards = [.. Enumerable.Range(0, 2).Select(_ => new CardView(width: OwnCardWidth).Hide())];
        slots = [.. Enumerable.Range(0, 5).Select(_ => new Picture(CardArt.Slot))];

        Add(felt);
        Add(slots);
        Add(Middle);
        Winner = new Column(winnerLine, winningHand.Padded((14, 4))) { Gap = 6, Align = Align.Center, Padding = (26, 10), Background = Skins.Panel, Interactive = false }
            .Named("Winner");
        Pot = new Row(PotChips, TotalBet.Padded((16, 5))) { Gap = 8, Align = Align.Center, Interactive = false };
        Add(Pot.Hide(), Waiting.Padded((22, 8)).Hide());
        foreach (var place in Places) Add(place);
        Add(OwnCards);
        Add(HandLabel.Padded((14, 4)).Hide(), Flights.Fill(), Winner.Hide(), CallPanel.Hide(), CheckPanel.Hide(), Offline, Header, LeaveDialog);
        LeaveDialog.PanelWidth = 480;
        LeaveDialog.Body.Add(
            new Label("You are in a game. Leaving now folds your hand.", Texts.Body, TextFit.Wrap),
            new Row(Ui.Secondary("Stay").Grow().OnTap(LeaveDialog.Close), LeaveYes.Grow()) { Gap = 12 });
        // Comes after every piece exists, because Arrange touches the places, cards, slots, labels
        // and both panels.
        Arrange(PokerLayout.Wide);
        WhenTurned(portrait => Arrange(portrait ? PokerLayout.Tall : PokerLayout.Wide));
    }

    /// <summary>Where the dealt cards fly from.</summary>
    public Vector2 Shoe => layout.Shoe;

    public Popup LeaveDialog { get; } = new("Leave the table?");

    public Button LeaveYes { get; } = Ui.Danger("Leave").Named("Leave");

    public GameHeader Header { get; } = new();

    public IReadOnlyList<PokerPlace> Places { get; }

    public IReadOnlyList<CardView> Middle { get; }

    public IReadOnlyList<CardView> OwnCards { get; }

    /// <summary>The pot: a chip and its total.</summary>
    public Row Pot { get; }

    /// <summary>Who won, how much, and with what.</summary>
    public Column Winner { get; }

    public ChipStack PotChips { get; } = new(withAmount: false);

    public Label TotalBet { get; } = new("", Texts.Amount.Sized(20)) { Background = Skins.Pill, Align = Align.Center };

    public Label Waiting { get; } = new("", Texts.Heading) { Background = Skins.Pill, Align = Align.Center };

    public Label HandLabel { get; } = new("", Texts.Strong.Sized(16).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold) };

    public Node Flights { get; } = new() { Interactive = false };

    public ActionPanel CallPanel { get; } = new(withCall: true);

    public ActionPanel CheckPanel { get; } = new(withCall: false);

    public ReconnectOverlay Offline { get; } = new();

    /// <summary>
    /// A game id of 0 means there is no game to number, so only the blinds are shown.
    /// </summary>
    public void ShowFacts(int gameId, string blind) => info.Text = gameId == 0 ? $"Poker    Blinds {blind}" : $"#{gameId}     Poker    Blinds {blind}";

    public void Say(string text) => (Waiting.Text, Waiting.Visible) = (text, text != "");

    /// <summary>The winner's moment: who and how much, and the name of the hand where there is one to name.</summary>
    public void ShowWinner(string line, string hand)
    {
        (winnerLine.Text, winningHand.Text, winningHand.Visible) = (line, hand, hand != "");
        Winner.Show();
    }

    /// <summary>The pot's chips slide from the middle of the table to the winner's seat.</summary>
    public void SlidePot(Node to, decimal pot)
    {
        // Measured in the coordinates of Flights, because the flying chips are its children.
        var target = to.CenterIn(Flights);
        foreach (var (chip, i) in PokerRules.Chips(pot).Select((chip, i) => (chip, i)))
        {
            var flying = Flights.Add(new Picture(Chips.For(chip)).Sized(34).CenteredAt(layout.Pot));
            // The target is a centre, so half the chip's size, 17 each way, is taken off to get
            // its corner. Each chip starts 0.08 seconds after the one before: the third waits 0.16
            // and lands at about 0.76, then removes itself.
            _ = flying.MoveTo(target - flying.Size / 2, SlideSeconds).Eased(Ease.InOutCubic).Delayed(i * 0.08f).Then(flying.Destroy);
        }
    }

    /// <summary>Raises the cards that make the winning five and rims them in gold.</summary>
    public void Lift(IEnumerable<CardView> cards)
    {
        // The filter runs as the loop goes, so a card listed twice, or already up from an earlier
        // call, is neither raised again nor has its resting place overwritten.
        foreach (var card in cards.Where(card => !lifted.ContainsKey(card)))
        {
            lifted[card] = card.Position;
            card.Highlighted = true;
            _ = card.MoveTo(card.Position - new Vector2(0, Lifted), 0.25f).Eased(Ease.OutCubic);
        }
    }

    /// <summary>The winner's two cards at the size of the middle ones, where the winner is another player.</summary>
    public void Enlarge(PokerPlace winner)
    {
        enlarged = winner;
        // The scale brings a 46 wide card to the middle cards' width: 70 / 46, about 1.52, when
        // wide and 84 / 46, about 1.83, when tall.
        winner.Enlarge(layout.MiddleWidth / PokerPlace.CardWidth);
    }

    /// <summary>Every lifted card back in its place, and at its size.</summary>
    public void Lower()
    {
        enlarged?.Enlarge(1);
        enlarged = null;
        foreach (var (card, place) in lifted) (card.Highlighted, card.Position) = (false, place);
        lifted.Clear();
        Winner.Hide();
    }

    /// <summary>Places every piece for the window's shape; a card lifted for the winner stays lifted in its new place.</summary>
    void Arrange(PokerLayout shape)
    {
        layout = shape;
        felt.Sprite = Felt.Table(FeltCentre, FeltEdge, shape.FeltCorner);
        felt.Fill(shape.FeltMargin);
        for (var i = 0; i < Places.Count; i++)
        {
            var spot = shape.Spots[i];
            // Shifts the place so that its seat, not the middle of seat and cards together, falls
            // near the spot. For the spot at 914 the 220 wide place runs from 754 to 974, with its
            // seat starting at 862.
            Places[i].CenteredAt(spot + new Vector2(Places[i].CardsLeft ? -50 : 50, 0));
        }

        if (shape != PokerLayout.Wide) CardView.PrepareFaces(shape.MiddleWidth, shape.OwnWidth);
        var (middleStep, middleHeight) = (shape.MiddleWidth + PokerLayout.MiddleGap, CardHeight(shape.MiddleWidth));
        // Centres five cards and the four gaps between them; the half gap makes up for the step
        // counting a fifth. Wide, the step is 80 and the left edge 640 - 200 + 5 = 445, so the row
        // ends at 835, as far from 640 as it began.
        var middleLeft = shape.MiddleCentre.X - 2.5f * middleStep + PokerLayout.MiddleGap / 2;
        var middleTop = shape.MiddleCentre.Y - middleHeight / 2;
        for (var i = 0; i < Middle.Count; i++)
        {
            // Cards go through Place because they may be lifted; the slots beneath never are, so
            // they are set directly.
            Place(Middle[i].Sized(shape.MiddleWidth, middleHeight), new Vector2(middleLeft + i * middleStep, middleTop));
            slots[i].Sized(shape.MiddleWidth, middleHeight).At(middleLeft + i * middleStep, middleTop);
        }

        for (var i = 0; i < OwnCards.Count; i++)
        {
            Place(OwnCards[i].Sized(shape.OwnWidth, CardHeight(shape.OwnWidth)), shape.OwnCards + new Vector2(i * (shape.OwnWidth + PokerLayout.OwnGap), 0));
        }

        Pot.CenteredAt(shape.Pot);
        Waiting.CenteredAt(shape.Waiting);
        HandLabel.CenteredAt(shape.HandLabel);
        Winner.CenteredAt(shape.Pot + new Vector2(0, 14));
        // A winner still shown during a turn is scaled again, since the middle cards have just
        // changed width.
        enlarged?.Enlarge(shape.MiddleWidth / PokerPlace.CardWidth);
        foreach (var panel in (ActionPanel[])[CallPanel, CheckPanel])
        {
            panel.Arrange(shape.Upright);
            if (shape.Upright) panel.Pin(Anchors.Bottom, 0, -16);
            else panel.Pin(Anchors.BottomLeft, 24, -16);
        }
    }

    static float CardHeight(float width) => MathF.Round(width * CardArt.Height / CardArt.Width);

    void Place(CardView card, Vector2 spot)
    {
        // A lifted card gets its new resting place recorded and stands 14 above it, so that Lower
        // puts it back within the current layout. An own card resting at 870 in the tall layout is
        // drawn at 856.
        if (lifted.ContainsKey(card)) (lifted[card], card.Position) = (spot, spot - new Vector2(0, Lifted));
        else card.At(spot.X, spot.Y);
    }
}
