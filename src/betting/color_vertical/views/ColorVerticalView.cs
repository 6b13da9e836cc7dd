namespace Ulvanta.Betting.ColorVertical;

/// <summary>The screen from top to bottom: header, wallet, round lengths, clock, board and histories, with the panels above them.</summary>
sealed class ColorVerticalView : Node
{
    const float BannerSeconds = 2.1f;
    const float HeaderHeight = 104;

    readonly Banner banner = new();

    public ColorVerticalView()
    {
        Header.Wallet.Hide();
        (Header.Pivot, Header.Scale, Header.FillsWidth, Header.Padding) = (Anchors.TopLeft, Large.Zoom, false, (10, 0));
        Header.Sized(Scene.PortraitSize.X / Large.Zoom, HeaderHeight / Large.Zoom).Gap = 6;
        Header.Title.Style = Texts.Title.Sized(22);

        var purse = new Row(new Picture(Chips.Coin).Sized(48), Wallet.Grow()) { Padding = (12, 0, 20, 0), Gap = 12 };
        var money = new Row(purse.On(Skins.Pill).Tall(Large.Control).Grow(), Withdraw, AddCash) { Gap = 12 };
        var page = new Column(money, Modes, Round, Board, History.Grow()) { Gap = 14 };

        Reconnecting.Margin = (0, HeaderHeight, 0, 0);
        Reconnecting.Children[0].Scale = Large.Zoom;

        // The banner crosses the histories, where it hides nothing that a late bet needs.
        Add(page.Fill((16, HeaderHeight, 16, 16)), Header, banner.Pin(Anchors.Bottom, 0, -150), Reconnecting, Result, BetPanel, Details);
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
