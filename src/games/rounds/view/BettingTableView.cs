namespace Ulvanta.Games.Rounds;

/// <summary>
/// What every betting table has: header, seats, chip rack, banners and flying coins. A game's view lays its felt, spots,
/// dial, last results and own art out on <see cref="Table"/>, in scene units and within <see cref="Cloth"/>.
/// </summary>
public abstract class BettingTableView : Node
{
    /// <summary>The playing surface inside the rim of the usual felt.</summary>
    public static readonly SKRect Cloth = new(160, 92, 1120, 582);

    /// <summary>The playing surface of a table that has no seats beside it.</summary>
    public static readonly SKRect WideCloth = new(44, 92, 1236, 582);

    static readonly decimal[] UsualChips = [10, 50, 100, 500, 1000];

    readonly List<SeatView> seats = [];
    readonly OrderedDictionary<int, BetSpot> spots = [];
    readonly Label waiting = new(Configuration.waitingforthenextround, Texts.Heading);
    readonly Celebration celebration = new();
    int countsFrom = 15;

    /// <param name="color">The game's own colour, which tints the room.</param>
    protected BettingTableView(string title, SKColor color, bool seated = true, decimal[]? chips = null, Func<string, string>? walletFormat = null)
    {
        Backdrop = Backdrops.Tinted(color);
        Header = new GameHeader(title) { Wallet = { Format = walletFormat ?? Money.Format } };
        Rack = new ChipRack(chips ?? UsualChips).Pin(Anchors.Bottom, 0, -14);
        Coins = new TableCoins(this).Fill();
        Online = new OnlinePlayers { Visible = seated }.Pin(Anchors.BottomRight, -24, -33);

        for (var i = 0; seated && i < 6; i++)
        {
            seats.Add(new SeatView().CenteredAt(i < 3 ? 71 : 1209, 168 + i % 3 * 160));
        }

        var wallet = Ui.Amount();
        var name = new Label(Configuration.GetName(), Texts.Body, TextFit.Ellipsis);
        Configuration.WatchWallet(this, () => wallet.Text = Header.Wallet.Format(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(this, picture => Player.Sprite = picture);

        this.Fill().Add(
        [
            Table,
            .. seats,
            new Row(Player, new Column(name, wallet).Wide(150)) { Gap = 10 }.Pin(Anchors.BottomLeft, 24, -21),
            Online,
            Rack,
            Coins,
            Air,
            waiting.Padded((28, 12)).On(Skins.Pill).Centered().Hide(),
            Banner.Pin(Anchors.Center, 0, -120),
            celebration,
            Reconnecting,
            Header,
        ]);

        // A toast keeps clear of the cards and the count by itself; the chips too must stay in sight.
        CommonUtil.KeepInSightOfToasts(Rack);

        // A win throws its coins from its first frame: they are painted with the table, not one by one as each comes into view.
        foreach (var coin in celebration.Children.OfType<Picture>())
        {
            if (coin is { Sprite: { } sprite, Width: { } side }) Stage.Prepare([sprite], new Vector2(side));
        }
    }

    public Sprite Backdrop { get; }

    /// <summary>The view places its pieces for an upright window too, and needs no hint to turn it.</summary>
    public bool LaysOutUpright { get; protected init; }

    /// <summary>How this game's wins look: one family, each game in its own colour and with its own sign.</summary>
    protected CelebrationFace WinFace { set => celebration.Face = value; }

    public GameHeader Header { get; }

    public ChipRack Rack { get; }

    public TableCoins Coins { get; }

    public OnlinePlayers Online { get; }

    /// <summary>The player's own seat.</summary>
    public AvatarView Player { get; } = new(70);

    public Banner Banner { get; } = new();

    public ReconnectOverlay Reconnecting { get; } = new();

    /// <summary>Not yet on the table: the game's view places it.</summary>
    public CountdownDial Dial { get; protected init; } = new();

    /// <summary>By bet code.</summary>
    public IReadOnlyDictionary<int, BetSpot> Spots => spots;

    public event Action? HistoryAsked;

    /// <summary>The layer under the coins.</summary>
    protected Node Table { get; } = new Node().Fill();

    /// <summary>The layer over the coins, for what is thrown across the table.</summary>
    protected Node Air { get; } = new Node().Fill();

    protected LastResults? Strip { get; private set; }

    /// <summary>The spots whose wins the history panel counts.</summary>
    protected virtual IReadOnlyList<Spot> Sides => [];

    /// <summary>Whether a past result is a win of one of the <see cref="Sides"/>: by default, when it names that spot.</summary>
    protected virtual bool WonBy(GameData result, Spot side) => Round.Number(result.winning) == side.Code;

    /// <summary>The spot with this code, if the server named a real one.</summary>
    public BetSpot? SpotAt(int code) => spots.GetValueOrDefault(code);

    public Node RandomSeat() => seats.Count > 0 ? seats[Stage.Random.Next(seats.Count)].Avatar : Dial;

    /// <summary>A text that is no number leaves the dial as it was.</summary>
    public virtual void ShowCountdown(string secondsLeft)
    {
        if (Round.Number(secondsLeft.Trim()) is >= 0 and < 1000 and var seconds)
        {
            SetTimer(seconds);
        }
    }

    /// <summary>For a player who arrived while a result was being shown.</summary>
    public void ShowWaiting(bool shown) => waiting.Visible = shown;

    public void ShowPlayers(RoundStatus status)
    {
        Online.Count = status.online;
        foreach (var (seat, bot) in seats.Zip(status.bot_user))
        {
            seat.Sit(bot.name, bot.coin);
            seat.Avatar.Portrait.Load(PictureUrl.Profile(bot.avatar), Avatars.Unknown);
        }
    }

    public virtual void ShowLastResults(IReadOnlyList<GameData> results) => Strip?.Show(results.Select(MarkOf));

    public void OpenHistory(IReadOnlyList<GameData> results) => new Popup("History", new HistoryPanel(results, Sides, MarkOf, WonBy)).OpenOnce();

    /// <summary>Shows the player's bet on its way to a spot. Returns the coin, if the table uses coins.</summary>
    public virtual Picture? ThrowOwnCoin(Round round, int spot, decimal value) => Coins.Throw(round, value, Player, spots[spot]);

    public void TakeBack(Round round, Picture? coin)
    {
        if (coin is not null)
        {
            Coins.TakeBack(round, coin, Player);
        }
    }

    /// <summary>Tells a win with what decided it, and sends coins to the player's seat.</summary>
    public void Celebrate(decimal won, RoundVerdict verdict) => celebration.Show(
        "You Won", Money.Format(won), seconds: 2.2f, verdict.Because, verdict.Evidence, winner: Player.CenterIn(this));

    /// <summary>Puts the table as it is between rounds, when a reveal was cut short.</summary>
    public virtual void Reset()
    {
        foreach (var spot in spots.Values)
        {
            spot.StopBlinking();
        }
    }

    protected virtual void SetTimer(int secondsLeft) => Dial.Show(secondsLeft, countsFrom = Math.Max(countsFrom, secondsLeft));

    /// <summary>What stands for an earlier round among the last results.</summary>
    protected virtual Sprite? MarkOf(GameData result) =>
        SpotAt(Round.Number(result.winning))?.Spot is { } spot ? LastResults.Mark(spot.Mark ?? spot.Name[..1], spot.Color.Lighten(0.08f)) : null;

    protected void LayFelt(SKColor centre, SKColor edge, SKRect? cloth = null, float cornerRadius = 90)
    {
        var box = (cloth ?? Cloth).Inset(-Felt.Rim);
        Table.Insert(0, new Picture(Felt.Table(centre, edge, cornerRadius)).Sized(box.Width, box.Height).At(box.Left, box.Top));
    }

    protected BetSpot LaySpot(Spot spot, float x, float y, float width, float height) => LaySpot(new BetSpot(spot, width, height).At(x, y));

    protected T LaySpot<T>(T spot)
        where T : BetSpot
    {
        spots.Add(spot.Code, spot);
        if (spot.CoinDiameter != TableCoins.Diameter) Coins.Prepare(spot.CoinDiameter);
        return Table.Add(spot);
    }

    /// <summary>Centres the last results on a point, with a button beside them if the game has a history panel.</summary>
    protected void LayStrip(LastResults strip, float x, float y, bool withHistory = false)
    {
        var row = Table.Add(new Row(Strip = strip) { Gap = 8 }.CenteredAt(x, y));
        if (withHistory)
        {
            row.Add(Ui.IconButton("lucide:chart-column", "History").OnTap(() => HistoryAsked?.Invoke()));
        }
    }
}
