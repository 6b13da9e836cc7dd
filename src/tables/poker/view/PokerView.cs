namespace Ulvanta.Tables.Poker.View;

/// <summary>Everything on the poker table's screen, back to front.</summary>
sealed class PokerView : Node
{
    public const float MiddleWidth = 70;
    public const float OwnCardWidth = 64;
    public static readonly Vector2 Shoe = new(640, 180);
    static readonly Vector2 PotSpot = new(640, 390);
    const float Lifted = 14;
    const float SlideSeconds = 0.6f;

    static readonly SKColor FeltCentre = new(0xFF1F5C9E);
    static readonly SKColor FeltEdge = new(0xFF0A2346);
    static readonly Vector2[] Spots = [new(640, 536), new(176, 402), new(366, 178), new(914, 178), new(1104, 402)];

    readonly Dictionary<CardView, Vector2> lifted = [];
    readonly Label winnerLine = new("", Texts.Heading.In(Theme.Gold), TextFit.Shrink) { MaxSize = new(460, 40), Align = Align.Center };
    readonly Label winningHand = new("", Texts.Strong.Sized(16).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold), Align = Align.Center };
    readonly Label info = new("", Texts.Body.Sized(15).In(Theme.Quiet), TextFit.Ellipsis) { MaxSize = new(300, 44) };

    public PokerView()
    {
        CardView.PrepareFaces(PokerPlace.CardWidth, MiddleWidth, OwnCardWidth);
        Header.Content.Add(info);
        Places = [.. Spots.Select(spot => new PokerPlace(cardsLeft: spot.X > 640).CenteredAt(spot + new Vector2(spot.X > 640 ? -50 : 50, 0)))];
        Middle = [.. Enumerable.Range(0, 5).Select(i => new CardView(width: MiddleWidth).At(640 - 2.5f * 80 + i * 80 + 5, 262).Hide())];
        OwnCards = [.. Enumerable.Range(0, 2).Select(i => new CardView(width: OwnCardWidth).At(760 + i * 70, 470).Hide())];

        Add(new Picture(Felt.Table(FeltCentre, FeltEdge, cornerRadius: 220)).Fill((60, 104, 60, 70)));
        foreach (var slot in Enumerable.Range(0, 5)) Add(new Picture(CardArt.Slot).Sized(MiddleWidth, 98).At(640 - 2.5f * 80 + slot * 80 + 5, 262));
        Add(Middle);
        Winner = new Column(winnerLine, winningHand.Padded((14, 4))) { Gap = 6, Align = Align.Center, Padding = (26, 10), Background = Skins.Panel, Interactive = false }
            .Named("Winner");
        Pot = new Row(PotChips, TotalBet.Padded((16, 5))) { Gap = 8, Align = Align.Center, Interactive = false };
        Add(Pot.CenteredAt(PotSpot).Hide(), Waiting.Padded((22, 8)).CenteredAt(640, 450).Hide());
        foreach (var place in Places) Add(place);
        Add(OwnCards);
        Add(
            HandLabel.Padded((14, 4)).CenteredAt(827, 588).Hide(),
            Flights.Fill(),
            Winner.CenteredAt(PotSpot + new Vector2(0, 14)).Hide(),
            CallPanel.Pin(Anchors.BottomLeft, 24, -16).Hide(),
            CheckPanel.Pin(Anchors.BottomLeft, 24, -16).Hide(),
            Offline,
            Header,
            new RotateHint("Poker"),
            LeaveDialog);
        LeaveDialog.PanelWidth = 480;
        LeaveDialog.Body.Add(
            new Label("You are in a game. Leaving now folds your hand.", Texts.Body, TextFit.Wrap),
            new Row(Ui.Secondary("Stay").Grow().OnTap(LeaveDialog.Close), LeaveYes.Grow()) { Gap = 12 });
    }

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
        var target = to.CenterIn(Flights);
        foreach (var (chip, i) in PokerRules.Chips(pot).Select((chip, i) => (chip, i)))
        {
            var flying = Flights.Add(new Picture(Chips.For(chip)).Sized(34).CenteredAt(PotSpot));
            _ = flying.MoveTo(target - flying.Size / 2, SlideSeconds).Eased(Ease.InOutCubic).Delayed(i * 0.08f).Then(flying.Destroy);
        }
    }

    /// <summary>Raises the cards that make the winning five and rims them in gold.</summary>
    public void Lift(IEnumerable<CardView> cards)
    {
        foreach (var card in cards.Where(card => !lifted.ContainsKey(card)))
        {
            lifted[card] = card.Position;
            card.Highlighted = true;
            _ = card.MoveTo(card.Position - new Vector2(0, Lifted), 0.25f).Eased(Ease.OutCubic);
        }
    }

    /// <summary>Every lifted card back in its place.</summary>
    public void Lower()
    {
        foreach (var (card, place) in lifted) (card.Highlighted, card.Position) = (false, place);
        lifted.Clear();
        Winner.Hide();
    }
}
