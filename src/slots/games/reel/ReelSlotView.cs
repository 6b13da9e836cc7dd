using Ulvanta.Slots.Kit.Reels;

namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// The reel slot's screen. Wide: the countdown and the last win on the left, the machine in its cabinet with the server's
/// paylines over it, and the stake and the bet on the right. Upright: the machine across the width under the toasts' lane,
/// the countdown, the round's win and the bet in a row beneath it, and the stake and BET at the bottom, in thumb reach. The
/// same pieces stand in either shape; the banner lies over everything. A round's result comes in a place of its own, under
/// the round's win or above the stake, so that it hides none of the reels, no toast and no figure.
/// </summary>
sealed class ReelSlotView : Node
{
    const float Rim = 24;

    /// <summary>Upright: the room at the sides, and the lane under the header that toasts use, kept clear of the reels.</summary>
    const float UprightSide = 16, ToastLane = 64;

    /// <summary>Upright, the result stands in its own band, as tall as the card.</summary>
    const float UprightResult = 180;

    static readonly Sprite Cabinet = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box.Inset(2), Brush.Vertical(new SKColor(0xFFB8F0FF), new SKColor(0xFF2F8FD6), new SKColor(0xFF123C7A)), 30);
        canvas.Fill(box.Inset(10), Brush.Vertical(new SKColor(0xFF102347), new SKColor(0xFF060D22)), 24);
        canvas.Fill(box.Inset(Rim - 4), new SKColor(0xFF03060F), 14);
    });

    /// <summary>Darkens the drums where they curve away above and below the three rows that count.</summary>
    static readonly Sprite Shade = Sprite.Fitting((canvas, size) =>
    {
        var band = size.Y * 0.17f;
        var clear = SKColors.Black.WithAlpha(0);
        canvas.Fill(SKRect.Create(0, 0, size.X, band), Brush.Vertical(SKColors.Black.WithAlpha(235), clear));
        canvas.Fill(SKRect.Create(0, size.Y - band, size.X, band), Brush.Vertical(clear, SKColors.Black.WithAlpha(235)));
    });

    static readonly Sprite Dial = Sprite.Vector(140, 140, (canvas, size) =>
    {
        canvas.FillCircle(size / 2, 68, Brush.Vertical(new SKColor(0xFF5AB0FF), new SKColor(0xFF1D4FA8)));
        canvas.FillCircle(size / 2, 58, Theme.Night);
    });

    readonly Node window, cabinet, reels;
    readonly Column page;
    readonly Node wide, upright, figures, room = new Spacer();

    /// <summary>The groups that move between the two shapes, and the panels that hold them in each.</summary>
    readonly Column countdown, roundWin, stake, placed;
    readonly Node result;
    readonly Column left, right, countdownPanel, roundWinPanel, placedPanel, stakePanel;
    readonly Node leftDivider = Ui.Divider(), rightDivider = Ui.Divider();

    public ReelSlotView(SlotController machine)
    {
        Machine = machine;
        BetButton.Caption!.Fit = TextFit.Shrink;
        // The backdrop covers the whole window, so that a window of another shape shows no bars.
        Add(new Node { Background = Backdrops.Tinted(new SKColor(0xFF1D6FB8)), Bleeds = true, Interactive = false }.Fill());
        window = new Node(machine.At(0, 0), new Node { Background = Shade, Interactive = false }.Fill()) { Width = machine.Width, Height = machine.Height };
        cabinet = new Node(window.At(Rim, Rim)) { Background = Cabinet, Width = machine.Width + 2 * Rim, Height = machine.Height + 2 * Rim };
        reels = new Node(cabinet.Centered());

        countdown = Group(
            new Label("NEXT DRAW", Texts.Heading.In(Theme.Quiet)) { Align = Align.Center }.FillWidth(),
            new Node(TimerDial.Centered(), TimerText.Centered()) { Height = 150 }.FillWidth());
        roundWin = Group(new Label("ROUND WIN", Texts.Heading.In(Theme.Quiet)) { Align = Align.Center }.FillWidth(), WinWalletText.FillWidth());
        result = new Node(WinPopup.FillWidth().Pin(Anchors.Top, 0, 8), LosePopup.FillWidth().Pin(Anchors.Top, 0, 8));
        var stakeRow = new Row(LineBetMinus, LineBetText.Grow(), LineBetPlus) { Gap = 6, Align = Engine.Align.Center };
        stake = Group(new Label("STAKE", Texts.Heading.In(Theme.Quiet)) { Align = Align.Center }.FillWidth(), stakeRow.FillWidth(), BetButton.FillWidth());
        placed = Group(new Label("YOUR BET", Texts.Heading.In(Theme.Quiet)) { Align = Align.Center }.FillWidth(), BetAmount.FillWidth().Tall(40));

        (left, right) = (Panel(), Panel());
        wide = new Row(left.Wide(180), reels, right.Wide(210)) { Gap = 16, Align = Engine.Align.Stretch }.Padded((20, 8, 20, 20)).Grow();

        (countdownPanel, roundWinPanel, placedPanel, stakePanel) = (Panel().Grow(), Panel().Grow(), Panel().Grow(), Panel());
        foreach (var panel in (Column[])[roundWinPanel, placedPanel]) panel.Justify = Align.Center;
        figures = new Row(countdownPanel, roundWinPanel, placedPanel) { Gap = 12, Align = Engine.Align.Stretch };
        upright = new Column(figures, room, stakePanel) { Gap = 12 }.Padded((UprightSide, ToastLane, UprightSide, UprightSide)).Grow();

        page = Add(new Column(Header, wide).Fill());
        Add(PlaceBetBanner.Fill());
        Add(Reconnecting);
        WhenTurned(Arrange);
    }

    public SlotController Machine { get; }

    public GameHeader Header { get; } = new("Magic Reels");

    public Label TimerText { get; } = new("", Texts.Title.Sized(48).In(Theme.Text)) { Name = "Timer", Align = Align.Center };

    public Node TimerDial { get; } = new() { Background = Dial, Width = 140, Height = 140 };

    public Label WinWalletText { get; } = new("0", Texts.Strong.Sized(30).In(Theme.Gold), TextFit.Shrink) { Name = "Round win", Align = Align.Center };

    public Label BetAmount { get; } = new("", Texts.Strong.Sized(26).In(Theme.Gold), TextFit.Shrink) { Name = "Placed bet", Align = Align.Center };

    public Label LineBetText { get; } = new("", Texts.Strong.Sized(24), TextFit.Shrink) { Name = "Stake", Align = Align.Center };

    public Button LineBetMinus { get; } = Ui.IconButton("lucide:minus", "Lower stake", 48);

    public Button LineBetPlus { get; } = Ui.IconButton("lucide:plus", "Raise stake", 48);

    public Button BetButton { get; } = Ui.Button(Skins.GoldPill, Texts.Title.Sized(21).In(Theme.Ink), "BET").Named("BetButton");

    public Banner PlaceBetBanner { get; } = new();

    public ResultCard WinPopup { get; } = new("WinPopup", "noto:money-bag", "YOU WIN", bounceSeconds: 0.6f);

    public ResultCard LosePopup { get; } = new("LosePopup", "noto:crystal-ball", "Better luck next time", bounceSeconds: 0.8f);

    public ReconnectOverlay Reconnecting { get; } = new();

    public IEnumerable<PaylineMark> Paylines => this.Subtree().OfType<PaylineMark>();

    static Column Group(params Node[] pieces) => new(pieces) { Gap = 12 };

    static Column Panel() => new() { Background = Skins.Panel, Padding = 16, Gap = 12 };

    /// <summary>Puts the same pieces in their places for the window's shape.</summary>
    void Arrange(bool portrait)
    {
        if (portrait)
        {
            // The cabinet narrows to the width; the figures stand in a row beneath it, the result above the stake.
            var scale = (Engine.Scene.PortraitSize.X - 2 * UprightSide) / cabinet.Width!.Value;
            (cabinet.Scale, reels.Weight, reels.Height) = (scale, 0, cabinet.Height!.Value * scale);
            countdownPanel.Add(countdown);
            roundWinPanel.Add(roundWin);
            placedPanel.Add(placed);
            stakePanel.Add(stake);
            result.Sized(null, UprightResult).Weight = 0;
            BetButton.Tall(84);
            upright.Add(reels, figures, result, room, stakePanel);
            wide.Detach();
            page.Add(upright);

            // The banner sweeps across the reels, as it does in a wide window, rather than over the countdown.
            PlaceBetBanner.Pin(Anchors.Top, 0, GameHeader.Tall + ToastLane + (reels.Height!.Value - PlaceBetBanner.Height!.Value) / 2);
            return;
        }

        (cabinet.Scale, reels.Weight, reels.Height) = (1, 1, null);
        left.Add(countdown, leftDivider, roundWin, result);
        right.Add(stake, rightDivider, placed);
        result.Sized(null, null).Weight = 1;
        BetButton.Tall(72);
        wide.Add(left, reels, right);
        upright.Detach();
        page.Add(wide);
        PlaceBetBanner.Centered();
    }

    /// <summary>The server's lines through the middles of the cells they cross, named by their numbers from 1. Drawn once.</summary>
    public void DrawPaylines(IReadOnlyList<List<int>> lines)
    {
        if (Paylines.Any() || lines.Any(line => line.Any(cell => cell is < 0 or >= ReelGrid.Cells)))
            return;
        SKColor[] colors = [new(0xFFF5C451), new(0xFF3DDC84), new(0xFF5AB0FF), new(0xFFFF7A59), new(0xFFC77DFF), new(0xFF4DD9D9), new(0xFFFF5C8A), new(0xFFB8E05A), new(0xFFFFA940), new(0xFF8C9EFF)];
        for (var line = 0; line < lines.Count; line++)
        {
            var points = lines[line].Select(cell => CellCentre(Machine, cell)).ToArray();
            if (points.Length > 1)
                window.Add(new PaylineMark(line + 1, points, colors[line % colors.Length]).Fill());
        }
    }

    /// <summary>A grid cell, counted row by row from the top, in the machine's space.</summary>
    static Vector2 CellCentre(SlotController machine, int cell)
    {
        var (row, reel) = (cell / ReelGrid.Reels, cell % ReelGrid.Reels);
        var drum = machine.slotGroupsBeh[reel];
        return new Vector2(drum.X + drum.tileSizeX / 2, drum.CellPlace(ReelGrid.Rows - 1 - row).Centre);
    }
}
