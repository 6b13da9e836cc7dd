namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>Everything on the teen patti table's screen, back to front, placed for the window's shape.</summary>
sealed class TeenPattiView : Node
{
    static readonly SKColor FeltCentre = new(0xFF9A2441);
    static readonly SKColor FeltEdge = new(0xFF3F0A1A);

    readonly Label info = new("", Texts.Body.Sized(15).In(Theme.Text), TextFit.Ellipsis) { MaxSize = new Vector2(220, 30) };
    readonly Fact boot = new("lucide:coins", "1. Boot Value -");
    readonly Fact potLimit = new("lucide:trophy", "2. Pot Value -");
    readonly Fact maxBlind = new("lucide:eye-off", "3. Max Blind -");
    readonly Row facts;
    readonly Label potAmount = new("", Texts.Amount.Sized(24), TextFit.Shrink) { Align = Align.Center, MaxSize = new(220, 36) };
    readonly Label tableCode = Ui.Tag("", Theme.Gold).Hide();
    readonly Picture felt = new();
    readonly Picture emblem = new Picture(Emblem()).Sized(110);

    /// <summary>The shape that the pieces stand in now.</summary>
    TableShape shape = TableShape.Wide;

    public TeenPattiView()
    {
        CardView.PrepareFaces(PlayerPlace.CardWidth, 70, TableShape.Wide.OwnCardWidth);

        // The table's facts ride in the header: in the corner above the felt they ran onto the rim.
        // Each takes a third of the room left, and a long figure ends in dots rather than push the wallet off.
        facts = new Row(boot, potLimit, maxBlind) { Gap = 10 };
        Header.Content.Add(info, facts);
        Places = [.. Enumerable.Range(0, TableShape.Wide.Spots.Length).Select(i => new PlayerPlace(isOwn: i == 0, cardsLeft: TableShape.Wide.CardsLeft(i)))];
        OwnCards = [.. Enumerable.Range(0, 3).Select(_ => new CardView(width: TableShape.Wide.OwnCardWidth).Hide())];
        // Quiet grey would sink into the red felt, so the word takes the full text colour.
        PotMark = new Column(new Picture(Chips.For(100)).Sized(54), new Label("POT", Texts.Small.In(Theme.Text)), potAmount)
        {
            Align = Align.Center,
            Gap = 2,
        };

        Add(
            felt,
            emblem,

            // The id is for telling friends: it sits on the felt, clear of the pot and the seats, not among the stakes.
            tableCode,
            PotMark,
            Waiting.Padded((22, 8)));
        foreach (var place in Places) Add(place);
        Add(OwnCards);
        Add(
            HandLabel.Padded((14, 4)).Hide(),
            Coins.Fill(),
            Controls.Hide(),
            Showdown.Fill(),
            Offline,
            Header,
            SideShowAsked,
            LeaveDialog);
        WhenTurned(portrait => Arrange(portrait ? TableShape.Upright : TableShape.Wide));
    }

    public Vector2 Pot => shape.Pot;

    public Vector2 Shoe => shape.Shoe;

    public GameHeader Header { get; } = new();

    /// <summary>The pot in the middle of the felt, which steps aside while the showdown's box stands over it.</summary>
    public Node PotMark { get; }

    public IReadOnlyList<PlayerPlace> Places { get; }

    public IReadOnlyList<CardView> OwnCards { get; }

    public Label HandLabel { get; } = new("", Texts.Strong.Sized(16).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold) };

    public Label Waiting { get; } = new("", Texts.Heading.In(Theme.Text)) { Align = Align.Center, Background = Skins.Pill };

    public Node Coins { get; } = new() { Interactive = false };

    public BetControls Controls { get; } = new();

    public ShowdownPanel Showdown { get; } = new();

    public ReconnectOverlay Offline { get; } = new();

    public Popup SideShowAsked { get; } = new("Side show");

    public Button SideShowYes { get; } = Ui.Primary("Yes").Named("Yes");

    public Button SideShowNo { get; } = Ui.Secondary("No").Named("No");

    public Label SideShowText { get; } = new("", Texts.Body, TextFit.Wrap);

    public Popup LeaveDialog { get; } = new("Leave the table?");

    public Button LeaveYes { get; } = Ui.Danger("Leave").Named("Leave");

    public void Build()
    {
        SideShowAsked.PanelWidth = 480;
        SideShowAsked.Dismissible = false;
        SideShowAsked.Body.Add(SideShowText, new Row(SideShowNo.Grow(), SideShowYes.Grow()) { Gap = 12 });
        LeaveDialog.PanelWidth = 480;
        LeaveDialog.Body.Add(
            new Label("You are in a game. Leaving now packs your hand.", Texts.Body, TextFit.Wrap),
            new Row(Ui.Secondary("Stay").Grow().OnTap(LeaveDialog.Close), LeaveYes.Grow()) { Gap = 12 });
    }

    /// <summary>
    /// Stands every piece where this shape wants it. Upright, the stakes leave the header for a strip of their own under it,
    /// the moves take the width in two rows of large buttons, and the player's cards grow.
    /// </summary>
    void Arrange(TableShape next)
    {
        var moved = next.Pot - shape.Pot;
        shape = next;
        var upright = shape == TableShape.Upright;
        felt.Sprite = Felt.Table(FeltCentre, FeltEdge, cornerRadius: shape.Corner);
        felt.Fill(shape.Felt);
        emblem.CenteredAt(shape.Emblem);
        tableCode.Pin(Anchors.BottomRight, shape.Code.X, shape.Code.Y);
        PotMark.CenteredAt(shape.Pot);
        Waiting.CenteredAt(shape.Waiting);
        for (var i = 0; i < Places.Count; i++) Places[i].CenteredAt(shape.Place(i));

        var (width, height) = (shape.OwnCardWidth, MathF.Round(shape.OwnCardWidth * CardArt.Height / CardArt.Width));
        if (upright) CardView.PrepareFaces(width);
        for (var i = 0; i < OwnCards.Count; i++) OwnCards[i].Sized(width, height).At(shape.OwnCards.X + i * shape.OwnCardStep, shape.OwnCards.Y);
        HandLabel.CenteredAt(shape.HandLabel);

        if (upright) Insert(Children.ToList().IndexOf(Header), facts.Pin(Anchors.Top, 0, GameHeader.Tall + 6));
        else Header.Content.Add(facts.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero));
        (facts.Margin, facts.Weight) = upright ? (default(Edges), 0f) : ((12, 0, 0, 0), 1f);
        Controls.Upright(upright);
        if (upright) Controls.Sized(672, null).Pin(Anchors.Bottom, 0, -16);
        else Controls.Sized(null, null).Pin(Anchors.BottomLeft, 24, -16);
        Showdown.Arrange(shape.Showdown, upright);
        CoinsMoved?.Invoke(moved);
    }

    /// <summary>The pot has moved with the window's turn, by this much: what lies in it moves along.</summary>
    public event Action<Vector2>? CoinsMoved;

    public void ShowFacts(string gameId, string bootValue, string potLimit, string maximumBlind)
    {
        // Before the first deal there is no game number, and a lone "#" says nothing.
        info.Text = gameId is "" or "0" ? $"Teen Patti    {bootValue}" : $"#{gameId}     Teen Patti    {bootValue}";
        boot.Value = bootValue;
        this.potLimit.Value = potLimit;
        maxBlind.Value = maximumBlind;
    }

    /// <summary>
    /// Seats every player of the state at their place and hands each seat's timer its player. The played table also marks
    /// who is in the game, packed, seen or the winner; the watched one shows the seats alone.
    /// </summary>
    public void DrawSeats(TableState state, IReadOnlyList<ChaalBar> timers, bool marks)
    {
        for (var index = 0; index < Places.Count; index++)
        {
            var row = state.Seats.ElementAtOrDefault(index) ?? SeatState.Empty;
            var seat = Places[index].Seat;
            if (row.IsEmpty)
            {
                timers[index].id = "0";
                seat.Vacate();
                if (!marks) continue;
                seat.Avatar.Portrait.Show(Avatars.Unknown);
                Places[index].ShowBacks(false);
                continue;
            }

            seat.Sit(row.Name, Money.Format(row.Wallet));
            seat.Avatar.Portrait.Load(PictureUrl.Profile(row.Picture), Avatars.Unknown);
            timers[index].id = row.UserId;
            if (!marks) continue;

            var player = row.Player;
            seat.IsWinner = row.IsWinner;
            seat.Dimmed = player?.IsPacked == true || (state.Phase == TablePhase.Playing && player is null);
            seat.ShowStatus(
                state.Phase == TablePhase.Waiting ? null : player is null ? "Waiting" : player.IsPacked ? "Packed" : player.IsSeen ? "Seen" : "Blind",
                player?.IsPacked == true ? Theme.BadText : Theme.Quiet);
        }
    }

    /// <summary>Says what the table waits for in the middle of the felt; nothing hides the pill.</summary>
    public void Say(string text) => (Waiting.Text, Waiting.Visible) = (text, text != "");

    public void ShowCode(string code) => (tableCode.Text, tableCode.Visible) = ($"Table ID: {code}", code != "");

    public string PotAmount { set => potAmount.Text = value; }


    /// <summary>Our own mark in the middle of the felt: three fanned cards in a ring.</summary>
    static Sprite Emblem() => Sprite.Vector(140, 140, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.StrokeCircle(centre, size.X / 2 - 4, Theme.Gold.WithAlpha(90), 3);
        foreach (var angle in new[] { -18f, 0, 18 })
        {
            canvas.Save();
            canvas.RotateDegrees(angle, centre.X, size.Y * 0.8f);
            canvas.Fill(new SKRect(centre.X - 18, centre.Y - 34, centre.X + 18, centre.Y + 18), Theme.Gold.WithAlpha(110), 5);
            canvas.Restore();
        }
    });
}
