namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>Everything on the teen patti table's screen, back to front.</summary>
sealed class TeenPattiView : Node
{
    public static readonly Vector2 Pot = new(640, 330);
    public static readonly Vector2 Shoe = new(640, 210);

    static readonly SKColor FeltCentre = new(0xFF9A2441);
    static readonly SKColor FeltEdge = new(0xFF3F0A1A);
    static readonly Vector2[] Spots = [new(640, 536), new(176, 402), new(366, 178), new(914, 178), new(1104, 402)];

    readonly Label info = new("", Texts.Body.Sized(15).In(Theme.Text), TextFit.Ellipsis) { MaxSize = new Vector2(220, 30) };
    readonly Fact boot = new("lucide:coins", "1. Boot Value -");
    readonly Fact potLimit = new("lucide:trophy", "2. Pot Value -");
    readonly Fact maxBlind = new("lucide:eye-off", "3. Max Blind -");
    readonly Label potAmount = new("", Texts.Amount.Sized(24), TextFit.Shrink) { Align = Align.Center, MaxSize = new(220, 36) };
    readonly Label tableCode = Ui.Tag("", Theme.Gold).Hide();

    public TeenPattiView()
    {
        CardView.PrepareFaces(PlayerPlace.CardWidth, 70, OwnCardWidth);
        // The table's facts ride in the header: in the corner above the felt they ran onto the rim.
        // Each takes a third of the room left, and a long figure ends in dots rather than push the wallet off.
        Header.Content.Add(info, new Row(boot, potLimit, maxBlind)
        {
            Gap = 10,
            Margin = (12, 0, 0, 0),
        }.Grow());
        Places = [.. Spots.Select((place, i) => new PlayerPlace(isOwn: i == 0, cardsLeft: place.X > 640).CenteredAt(place + new Vector2(place.X > 640 ? -50 : 50, 0)))];
        OwnCards = [.. Enumerable.Range(0, 3).Select(i => new CardView(width: OwnCardWidth).At(748 + i * 62, 478).Hide())];
        // Quiet grey would sink into the red felt, so the word takes the full text colour.
        PotMark = new Column(new Picture(Chips.For(100)).Sized(54), new Label("POT", Texts.Small.In(Theme.Text)), potAmount)
        {
            Align = Align.Center,
            Gap = 2,
        };

        Add(
            new Picture(Felt.Table(FeltCentre, FeltEdge, cornerRadius: 220)).Fill((60, 104, 60, 70)),
            new Picture(Emblem()).Sized(110).CenteredAt(640, 196),

            // The id is for telling friends: it sits on the felt, clear of the pot and the seats, not among the stakes.
            tableCode.Pin(Anchors.BottomRight, -172, -120),
            PotMark.CenteredAt(Pot),
            Waiting.Padded((22, 8)).CenteredAt(640, 430));
        foreach (var place in Places) Add(place);
        Add(OwnCards);
        Add(
            HandLabel.Padded((14, 4)).CenteredAt(842, 588).Hide(),
            Coins.Fill(),
            Controls.Pin(Anchors.BottomLeft, 24, -16).Hide(),
            Showdown.Fill(),
            Offline,
            Header,
            new RotateHint("Teen patti"),
            SideShowAsked,
            LeaveDialog);
    }

    public const float OwnCardWidth = 58;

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
