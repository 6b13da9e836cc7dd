using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Triple;

/// <summary>Three digit wheels and their histories beside the boxes: ten digits, and the three-digit boxes of a first round.</summary>
public sealed class TripleView : BettingTableView
{
    // Far enough from the rim that the line buttons at the end of the box rows stand clear of it.
    const float BoxesLeft = 660;
    const int HistoryRows = 4;
    const int RowSlots = 7;

    static readonly float[] WheelX = [150, 345, 540];
    static readonly float[] UprightWheelX = [138, 360, 582];
    static readonly Skin Slot = new(SKColors.Black.WithAlpha(110), 8) { Border = SKColors.White.WithAlpha(30) };

    readonly Dictionary<string, BoxButton> boxes = [];
    readonly List<BoxButton> singles = [];
    readonly List<BoxButton> chart = [];
    readonly Label roundText = new("Round 1", Texts.Heading);
    readonly Label note = new("Three-digit boxes open in round 1 of each cycle", Texts.Quiet.Sized(14));
    readonly Label balance = Ui.Amount("0");
    readonly Label totalBet = Ui.Amount("0");
    readonly Label winner = Ui.Amount("0");
    readonly Label notPlaced = new("", Texts.Strong.Sized(14).In(Theme.BadText), TextFit.Ellipsis) { MaxSize = new Vector2(220, 22) };
    readonly List<Label[]> history = [];
    readonly List<Button> tabs = [];
    readonly List<Button> lines = [];
    readonly Label historyNote = new("Past draws: two cycles a row, then their pair", Texts.Quiet.Sized(14));
    readonly Label chartNote = new("Three-digit boxes, by the last digit of their sum", Texts.Quiet.Sized(14));
    readonly Column historyRows = new() { Gap = 5 };
    readonly Row tabRow = new() { Gap = 6 };
    readonly Row figures;
    readonly Row buttons;
    readonly Node felt;

    /// <summary>Where the single-digit boxes begin, and the three-digit chart below them, for the shape of the window.</summary>
    Vector2 boxesAt = new(BoxesLeft, 102);
    Vector2 chartAt = new(BoxesLeft, 306);
    int chartSum;

    public TripleView(string title)
        : base(title, new SKColor(0xFF15406E), seated: false)
    {
        WinFace = new(new SKColor(0xFF58B7FF), "noto:crown");
        LayFelt(new SKColor(0xFF1A3F86), new SKColor(0xFF0A1838), WideCloth, cornerRadius: 52);
        felt = Table.Children[0];
        foreach (var (place, x) in WheelX.Index())
        {
            Wheels[place] = Table.Add(new DigitWheel().CenteredAt(x, 236));
            Drawn[place] = Table.Add(new Label("", Texts.Title.Sized(24).In(Theme.Gold)).Aligned(Align.Center).CenteredAt(x, 342));
        }

        Dial = new CountdownDial(64).CenteredAt(WheelX[1], 392);
        Table.Add(Dial, roundText.CenteredAt(WheelX[0], 392), TripleNumber.CenteredAt(WheelX[2], 392));
        LayHistory();
        LayBoxes();
        figures = Table.Add(new Row(Figure("Balance", balance), Figure("Total bet", totalBet), Figure("Won", winner)) { Gap = 24 }.At(BoxesLeft, 458));
        buttons = Table.Add(new Row(CancelButton, RemoveButton, PrintButton) { Gap = 12 }.At(BoxesLeft, 530));
        Arrange(portrait: false);
    }

    public DigitWheel[] Wheels { get; } = new DigitWheel[3];

    /// <summary>The digit that each wheel shows, once drawn.</summary>
    public Label[] Drawn { get; } = new Label[3];

    public Label TripleNumber { get; } = new("Triple", Texts.Title.Sized(26).In(Theme.Gold));

    public IReadOnlyDictionary<string, BoxButton> Boxes => boxes;

    /// <summary>The single-digit boxes in the order they are laid, 1 to 9 and then 0, as the keyboard's top row runs.</summary>
    public IReadOnlyList<BoxButton> SingleBoxes => singles;

    public Button CancelButton { get; } = Ui.Secondary("Cancel", "lucide:undo-2");

    public Button RemoveButton { get; } = Ui.Secondary("Remove", "lucide:eraser");

    public Button PrintButton { get; } = Ui.Primary("Print", "lucide:printer");

    /// <summary>Raised with the box that was tapped.</summary>
    public event Action<BoxButton>? BoxTapped;

    /// <summary>Raised with the boxes of a line, in order.</summary>
    public event Action<IReadOnlyList<BoxButton>>? LineTapped;

    public void ShowRound(int round)
    {
        roundText.Text = $"Round {round}";
        note.Visible = round != 1;
        foreach (var control in chart.Concat<Button>(tabs))
        {
            control.Enabled = round == 1;
        }
    }

    public void ShowFigures(decimal left, decimal total) => (balance.Text, totalBet.Text) = (Money.Plain(left), Money.Plain(total));

    public void ShowWinner(decimal won) => winner.Text = Money.Plain(won);

    /// <summary>Names the stakes that the round can no longer send; nothing when there are none.</summary>
    public void ShowNotPlaced(IReadOnlyList<(string Spot, decimal Amount)> stakes) =>
        notPlaced.Text = stakes.Count == 0 ? "" : "Not placed: " + string.Join(", ", stakes.Select(stake => $"{Money.Plain(stake.Amount)} on {stake.Spot}"));

    /// <summary>Fills the history rows: the row that is filling, then the finished ones, six digits and their pair each.</summary>
    public void ShowHistory(RoundStatus status)
    {
        var filling = status.last_winning_order.lastBox;
        var row0 = new string[RowSlots - 1];
        for (var i = 0; i < Math.Min(filling.Count, row0.Length); i++)
        {
            row0[filling.Count < 3 ? i : filling.Count - 1 - i] = filling[i].winning;
        }

        string[][] rows =
        [
            row0,
            .. status.last_winning_order.otherBox.Select(box => box.winning).Chunk(RowSlots - 1).Select(row => row.ToArray()),
        ];
        foreach (var (slots, digits) in history.Zip(rows))
        {
            for (var i = 0; i < RowSlots - 1; i++)
            {
                slots[i].Text = digits.ElementAtOrDefault(i) ?? "";
            }

            var (pair, red) = TripleDigits.PairOf([.. digits, ""]);
            (slots[^1].Text, slots[^1].Color) = (digits.All(digit => digit is null) ? "" : pair, red ? Theme.BadText : Theme.Text);
        }
    }

    public void ShowBox(string number, decimal stake)
    {
        if (boxes.TryGetValue(number, out var box))
        {
            box.Show(stake);
        }
    }

    public void StopBlinking()
    {
        foreach (var box in boxes.Values)
        {
            box.StopBlinking();
        }
    }

    public override void Reset()
    {
        base.Reset();
        StopBlinking();
    }

    protected override Sprite? MarkOf(GameData result) => LastResults.Mark(result.winning, new SKColor(0xFF2356C9));

    static Column Figure(string name, Label amount) => new(new Label(name, Texts.Quiet.Sized(14)), amount) { Gap = 2, MinSize = new Vector2(96, 0) };

    void LayHistory()
    {
        LayStrip(new LastResults(12), WheelX[1], 112);
        Table.Add(historyNote.At(WheelX[0] - 82, 416));
        for (var row = 0; row < HistoryRows; row++)
        {
            var slots = Enumerable.Range(0, RowSlots).Select(i => new Label("", Texts.Strong.Sized(16))
            {
                MinSize = new Vector2(i == RowSlots - 1 ? 60 : 56, 30),
            }.Aligned(Align.Center).On(Slot)).ToArray();
            history.Add(slots);
            historyRows.Add(new Row(slots) { Gap = 6 });
        }

        Table.Add(historyRows.At(WheelX[0] - 82, 440));
    }

    void LayBoxes()
    {
        for (var digit = 0; digit < 10; digit++)
        {
            var key = (digit + 1) % 10;
            singles.Add(LayBox($"{key}", BoxesLeft + digit % 5 * 110, 102 + digit / 5 * 64, 102, 58));
        }

        Table.Add(chartNote.At(BoxesLeft, 230));
        tabRow.At(BoxesLeft, 254);
        for (var sum = 0; sum < 10; sum++)
        {
            var chosen = sum;
            var tab = Ui.Secondary($"{sum}");
            tab.Name = $"Sum {sum}";
            tab.Padding = (0, 0);
            tab.Sized(50, 44).OnTap(() => ShowChart(chosen));
            tabs.Add(tabRow.Add(tab));
        }

        Table.Add(tabRow, note.At(BoxesLeft, 410), notPlaced.At(BoxesLeft + 350, 410));
        var all = Enumerable.Range(0, 1000).Select(n => TripleDigits.SortedForm([n / 100, n / 10 % 10, n % 10])).Distinct();
        foreach (var number in all)
        {
            chart.Add(LayBox(number, 0, 0, 44, 44).Hide());
        }

        for (var line = 0; line < 2; line++)
        {
            var first = line * 11;
            var lineButton = Ui.Secondary($"Line {line + 1}");
            lineButton.Padding = (0, 0);
            lines.Add(Table.Add(lineButton.Sized(54, 44).At(BoxesLeft + 11 * 46 + 4, 306 + line * 50)
                .OnTap(() => LineTapped?.Invoke([.. chart.Where(box => box.Visible).Skip(first).Take(11)]))));
        }

        ShowChart(0);
    }

    /// <summary>The table is drawn for each shape of its own; the coins then go back onto their spots.</summary>
    protected override void ArrangeFor(bool portrait)
    {
        Arrange(portrait);
        Stage.Layout();
        Coins.Settle();
    }

    /// <summary>
    /// Wide, the wheels and the histories stand at the left and the boxes at the right. Upright, everything stands in one
    /// column: the wheels across the top, then the boxes, the histories and the figures, and the bet buttons beside the chips.
    /// </summary>
    void Arrange(bool portrait)
    {
        var cloth = (portrait ? new SKRect(24, 84, 696, 1064) : WideCloth).Inset(-Felt.Rim);
        felt.Sized(cloth.Width, cloth.Height).At(cloth.Left, cloth.Top);
        var wheelX = portrait ? UprightWheelX : WheelX;
        foreach (var (place, x) in wheelX.Index())
        {
            Wheels[place].CenteredAt(x, 236);
            Drawn[place].CenteredAt(x, 342);
        }

        Dial.CenteredAt(wheelX[1], 392);
        roundText.CenteredAt(wheelX[0], 392);
        TripleNumber.CenteredAt(wheelX[2], 392);
        Strip?.Parent?.CenteredAt(portrait ? 360 : WheelX[1], 112);

        // Upright, the boxes come under the wheels, centred, and the histories under the boxes.
        var left = portrait ? 82 : BoxesLeft;
        var top = portrait ? 440 : 102;
        boxesAt = new(portrait ? 88 : BoxesLeft, top);
        chartAt = new(left, top + 204);
        foreach (var (place, box) in singles.Index())
        {
            box.At(boxesAt.X + place % 5 * 110, boxesAt.Y + place / 5 * 64);
        }

        chartNote.At(left, top + 128);
        tabRow.At(portrait ? 83 : BoxesLeft, top + 152);
        foreach (var (line, button) in lines.Index())
        {
            button.At(chartAt.X + 11 * 46 + 4, chartAt.Y + line * 50);
        }

        note.At(left, top + 308);
        notPlaced.At(portrait ? left + 320 : BoxesLeft + 350, top + 308);
        var history = portrait ? new Vector2(144, 784) : new Vector2(WheelX[0] - 82, 416);
        historyNote.At(history.X, history.Y);
        historyRows.At(history.X, history.Y + 24);
        figures.At(portrait ? 192 : BoxesLeft, portrait ? 964 : 458);
        if (portrait)
        {
            buttons.Pin(Anchors.BottomRight, -24, -121);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -112);
        }
        else
        {
            buttons.At(BoxesLeft, 530);
            Player.Parent?.Pin(Anchors.BottomLeft, 24, -21);
        }

        ShowChart(chartSum);
    }

    /// <summary>The 22 boxes whose digits add up to a number ending in <paramref name="sum"/>.</summary>
    void ShowChart(int sum)
    {
        chartSum = sum;
        var place = 0;
        foreach (var box in chart)
        {
            var shown = box.Number.Sum(digit => digit - '0') % 10 == sum;
            box.Visible = shown;
            if (shown)
            {
                box.At(chartAt.X + place % 11 * 46, chartAt.Y + place / 11 * 50);
                place++;
            }
        }

        foreach (var (index, tab) in tabs.Index())
        {
            tab.Style = index == sum ? Skins.Chosen : Skins.Outline;
        }
    }

    BoxButton LayBox(string number, float x, float y, float width, float height)
    {
        var box = Table.Add(new BoxButton(number, width, height).At(x, y));
        box.OnTap(() => BoxTapped?.Invoke(box));
        boxes[number] = box;
        return box;
    }
}
