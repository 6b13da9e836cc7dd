namespace Ulvanta.Betting.ColorVertical;

/// <summary>
/// Upright, the screen runs from top to bottom: header, wallet, round lengths, clock, board and histories. On its side, the
/// wallet and the board take the left, and the round lengths, the clock and the histories the right. The panels lie above.
/// </summary>
sealed class ColorVerticalView : Node
{
    const float BannerSeconds = 2.1f;
    const float PortraitHeader = 104;
    const float Gap = 14;

    /// <summary>Five balls and their gaps, in the board's padding.</summary>
    const float BoardWidth = 584;

    readonly Banner banner = new();
    readonly Row money;
    readonly Column page = new() { Gap = Gap };

    public ColorVerticalView()
    {
        Header.Wallet.Hide();

        var purse = new Row(new Picture(Chips.Coin).Sized(48), Wallet.Grow()) { Padding = (12, 0, 20, 0), Gap = 12 };
        money = new Row(purse.On(Skins.Pill).Tall(Large.Control).Grow(), Withdraw, AddCash) { Gap = 12 };

        // The banner lies over the board, which is closed to bets while it shows, and not over a list that is being read.
        Board.Add(banner.Floating().Centered());
        Add(page, Header, Reconnecting, Result, BetPanel, Details);
        WhenTurned(Arrange);
    }

    public GameHeader Header { get; } = new("Color Prediction");

    public Label Wallet { get; } = Large.Value("", Large.Strong.Sized(30)).Named("Wallet");

    public Button Withdraw { get; } = Large.Button(Skins.Outline, "Withdraw");

    public Button AddCash { get; } = Large.Button(Skins.Gold, "Add Cash", Theme.Ink);

    public Choices Modes { get; } = new(ColorMode.All.Select(mode => mode.Period), "lucide:timer") { Selected = 0 };

    public RoundCard Round { get; } = new();

    public BoardView Board { get; } = new();

    public HistoryView History { get; } = new();

    public BetPanel BetPanel { get; } = new();

    public ResultPanel Result { get; } = new();

    public DetailsPanel Details { get; } = new();

    public ReconnectOverlay Reconnecting { get; } = new();

    /// <summary>Upright, the shared header is zoomed to the size of the screen's own controls; on its side it has room as it is.</summary>
    void Arrange(bool portrait)
    {
        var header = portrait ? PortraitHeader : GameHeader.Tall;
        var zoom = portrait ? Large.Zoom : 1;
        (Header.Pivot, Header.Scale, Header.FillsWidth, Header.Padding, Header.Gap) = (Anchors.TopLeft, zoom, !portrait, (portrait ? 10 : 16, 0), portrait ? 6 : 10);
        Header.Sized(portrait ? Scene.PortraitSize.X / zoom : null, header / zoom);
        Header.Title.Style = portrait ? Texts.Title.Sized(22) : Texts.Title;
        Reconnecting.Margin = (0, header, 0, 0);
        Reconnecting.Children[0].Scale = zoom;

        foreach (var part in (Node[])[money, Modes, Round, Board, History]) part.Detach();
        page.Clear();
        if (portrait)
        {
            (page.Vertical, page.Align) = (true, Engine.Align.Stretch);
            page.Add(money, Modes, Round, Board.Grow(0), History.Grow());
        }
        else
        {
            (page.Vertical, page.Align) = (false, Engine.Align.Stretch);
            page.Add(
                new Column(money, Board.Grow()) { Gap = Gap }.Wide(BoardWidth),
                new Column(Modes, Round, History.Grow()) { Gap = Gap }.Grow());
        }

        Board.Justify = portrait ? Engine.Align.Start : Engine.Align.Center;
        page.Fill((16, header + (portrait ? 0 : 8), 16, 16));
    }

    public void Announce(string call, SKColor color) => banner.Show(call, BannerSeconds, color);

    /// <summary>Takes away everything that belongs to the mode that was being played.</summary>
    public void ClearTable()
    {
        banner.Dismiss();
        Board.ShowStakes(null);
        Board.Highlight(null);
        Round.ShowId("");
        Round.ShowLastNumbers([]);
    }
}
