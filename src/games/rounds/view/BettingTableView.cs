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

    /// <summary>The playing surface in an upright window, under the row of seats and over the player's own.</summary>
    public static readonly SKRect UprightCloth = new(22, 226, 698, 1066);

    /// <summary>The same for a table without seats, which leaves their room to the felt.</summary>
    public static readonly SKRect UprightWideCloth = new(22, 100, 698, 1066);

    /// <summary>Room between the spots, and between them and the art above, in an upright window.</summary>
    const float UprightGap = 12;

    /// <summary>How far a row of spots may shrink to stay whole: any further, and a footer's text would read under 14 units.</summary>
    const float TightestRow = 0.93f;

    static readonly decimal[] UsualChips = [10, 50, 100, 500, 1000];

    readonly List<SeatView> seats = [];
    readonly OrderedDictionary<int, BetSpot> spots = [];
    readonly Label waiting = new(Configuration.waitingforthenextround, Texts.Heading);
    readonly Celebration celebration = new();
    readonly WidePlaces wide = new();
    readonly Node playerRow;
    Node? felt;
    Node? stripRow;
    SKRect cloth;
    int countsFrom = 15;

    /// <param name="color">The game's own colour, which tints the room.</param>
    protected BettingTableView(string title, SKColor color, bool seated = true, decimal[]? chips = null, Func<string, string>? walletFormat = null)
    {
        Backdrop = Backdrops.Tinted(color);
        Header = new GameHeader(title) { Wallet = { Format = walletFormat ?? Money.Format } };
        Rack = new ChipRack(chips ?? UsualChips).Pin(Anchors.Bottom, 0, -14);
        Coins = new TableCoins(this).Fill();
        Online = new OnlinePlayers { Visible = seated }.Pin(Anchors.BottomRight, -24, -33);
        cloth = seated ? Cloth : WideCloth;

        for (var i = 0; seated && i < 6; i++)
        {
            seats.Add(new SeatView().CenteredAt(i < 3 ? 71 : 1209, 168 + i % 3 * 160));
        }

        var wallet = Ui.Amount();
        var name = new Label(Configuration.GetName(), Texts.Body, TextFit.Ellipsis);
        Configuration.WatchWallet(this, () => wallet.Text = Header.Wallet.Format(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(this, picture => Player.Sprite = picture);
        playerRow = new Row(Player, new Column(name, wallet).Wide(150)) { Gap = 10 }.Pin(Anchors.BottomLeft, 24, -21);

        this.Fill().Add(
        [
            Table,
            .. seats,
            playerRow,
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

        WhenTurned(ArrangeFor);
    }

    public Sprite Backdrop { get; }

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
        this.cloth = cloth ?? Cloth;
        var box = this.cloth.Inset(-Felt.Rim);
        Table.Insert(0, felt = new Picture(Felt.Table(centre, edge, cornerRadius)).Sized(box.Width, box.Height).At(box.Left, box.Top));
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
        var row = stripRow = Table.Add(new Row(Strip = strip) { Gap = 8 }.CenteredAt(x, y));
        if (withHistory)
        {
            row.Add(Ui.IconButton("lucide:chart-column", "History").OnTap(() => HistoryAsked?.Invoke()));
        }
    }

    /// <summary>
    /// The part of the wide table above the spots and the last results: its art keeps its shape in an upright window, shrunk
    /// to the width if need be. By default the whole width of the cloth, down to the highest spot.
    /// </summary>
    protected virtual SKRect Arena
    {
        get
        {
            var below = spots.Values.Select(spot => spot.TopLeft.Y).Append(stripRow?.TopLeft.Y ?? float.MaxValue).Min();
            return new SKRect(cloth.Left, cloth.Top, cloth.Right, Math.Min(cloth.Bottom, below - 6));
        }
    }

    /// <summary>
    /// The spots in their upright rows: spots all of one size as a grid as wide as the cloth allows, others by the wide
    /// table's rows, each split evenly where it is too wide.
    /// </summary>
    protected virtual IEnumerable<IReadOnlyList<BetSpot>> UprightRows(float width)
    {
        var all = spots.Values.OrderBy(spot => MathF.Round(spot.TopLeft.Y / 24)).ThenBy(spot => spot.TopLeft.X).ToList();
        if (all.Count > 1 && all.All(spot => spot.Size == all[0].Size))
        {
            var across = Math.Max(1, (int)((width + UprightGap) / (all[0].Size.X + UprightGap)));
            return all.Chunk((int)Math.Ceiling(all.Count / Math.Ceiling(all.Count / (float)across)));
        }

        return ByWideRows(width);
    }

    IEnumerable<IReadOnlyList<BetSpot>> ByWideRows(float width)
    {
        var wideRows = spots.Values.GroupBy(spot => MathF.Round(spot.TopLeft.Y / 24)).OrderBy(row => row.Key).Select(row => row.OrderBy(spot => spot.TopLeft.X).ToList());
        foreach (var row in wideRows)
        {
            var parts = (int)Math.Ceiling(RowWidth(row) * TightestRow / width);
            foreach (var part in row.Chunk((int)Math.Ceiling(row.Count / (float)Math.Max(1, parts))))
            {
                yield return part;
            }
        }
    }

    /// <summary>What stands in rows between the art and the spots in an upright window, at its own size: by default the last results.</summary>
    protected virtual IEnumerable<IReadOnlyList<Node>> UprightBands => stripRow is null ? [] : [[stripRow]];

    /// <summary>Room above each band's pieces, for their captions.</summary>
    protected virtual float UprightBandHeadroom => 0;

    /// <summary>The last results with the button beside them, if any.</summary>
    protected Node? StripRow => stripRow;

    /// <summary>
    /// For a game whose spots take another shape upright: called first on every turn, and as the table is first shown. Keep
    /// each piece with <see cref="KeepWide"/> before changing its size.
    /// </summary>
    protected virtual void Shape(bool portrait)
    {
    }

    /// <summary>For a game whose pieces need their own upright places: called after the shared ones have been laid.</summary>
    protected virtual void LayUpright(SKRect cloth, float scale)
    {
    }

    /// <summary>Keeps a piece that the upright window moves, so that a wide one puts it back.</summary>
    protected T KeepWide<T>(T node)
        where T : Node => wide.Keep(node);

    /// <summary>Puts a piece of the table at a point of the upright scene at its own size, out of the shrinking of the art.</summary>
    protected void PlaceWhole(Node piece, Vector2 centre, float scale = 1)
    {
        KeepWide(piece);
        (piece.Pivot, piece.Scale) = (Anchors.Center, scale / Table.Scale);
        piece.CenteredAt((centre - Table.Position) / Table.Scale);
    }

    /// <summary>Where a piece's centre now is, in the upright scene.</summary>
    protected Vector2 CentreOf(Node piece) => piece.CenterIn(this);

    static float RowWidth(IReadOnlyList<BetSpot> row) => row.Sum(spot => spot.Size.X) + UprightGap * (row.Count - 1);

    /// <summary>
    /// Places the table for the window's shape, and puts the coins back on their spots. A view whose table is drawn for
    /// each shape of its own places everything itself, and then settles the coins.
    /// </summary>
    protected virtual void ArrangeFor(bool portrait)
    {
        Shape(portrait);
        if (portrait)
        {
            ArrangeUpright();
        }
        else
        {
            wide.Restore();
            Strip?.Limit = null;
        }

        Coins.Settle();
    }

    void ArrangeUpright()
    {
        Stage.Layout();
        foreach (var (index, seat) in seats.Index())
        {
            wide.Keep(seat).CenteredAt(Scene.PortraitSize.X / 2 + (index - 2.5f) * 118, 142);
        }

        wide.Keep(playerRow).Pin(Anchors.BottomLeft, 24, -112);
        wide.Keep(Online).Pin(Anchors.BottomRight, -24, -124);
        var room = seats.Count > 0 ? UprightCloth : UprightWideCloth;
        Stage.Layout();
        for (var count = Strip?.Children.Count ?? 0; stripRow is not null && stripRow.Size.X > room.Width - 16 && count > 1; Stage.Layout())
        {
            Strip!.Limit = --count;
        }

        // The spots keep their size, in as many rows as the width asks for; the art above them shrinks into what is left.
        var rows = UprightRows(room.Width - 8).Select(row => (Spots: row, Width: RowWidth(row), Height: row.Max(spot => spot.Size.Y))).ToList();
        var fits = rows.Select(row => Math.Min(1, (room.Width - 8) / row.Width)).ToList();
        var spotsHeight = rows.Select((row, index) => row.Height * fits[index] + UprightGap).Sum();
        var bands = UprightBands.Where(band => band.Count > 0).Select(band =>
        {
            var width = band.Sum(piece => piece.Size.X) + UprightGap * (band.Count - 1);
            var fit = Math.Min(1, (room.Width - 8) / width);
            return (Pieces: band, Width: width, Fit: fit, Height: band.Max(piece => piece.Size.Y) * fit + UprightBandHeadroom);
        }).ToList();
        var stripHeight = bands.Sum(band => band.Height + UprightGap);
        var arena = Arena;
        var scale = Math.Min(1, Math.Min((room.Width - 16) / arena.Width, (room.Height - 2 * UprightGap - spotsHeight - stripHeight) / arena.Height));
        var top = room.Top + (room.Height - (arena.Height * scale + UprightGap + stripHeight + spotsHeight)) / 2;

        foreach (var layer in (Node[])[Table, Air])
        {
            wide.Keep(layer);
            (layer.FillsWidth, layer.FillsHeight, layer.Width, layer.Height) = (false, false, Scene.LandscapeSize.X, Scene.LandscapeSize.Y);
            (layer.Pivot, layer.Scale) = (Anchors.TopLeft, scale);
            layer.At(room.MidX - arena.MidX * scale, top - arena.Top * scale);
        }

        if (felt is not null)
        {
            var box = room.Inset(-Felt.Rim);
            PlaceWhole(KeepWide(felt).Sized(box.Width, box.Height), new Vector2(box.MidX, box.MidY));
        }

        var y = top + arena.Height * scale + UprightGap;
        foreach (var (pieces, width, fit, height) in bands)
        {
            var x = room.MidX - width * fit / 2;
            foreach (var piece in pieces)
            {
                PlaceWhole(piece, new Vector2(x + piece.Size.X * fit / 2, y + UprightBandHeadroom + (height - UprightBandHeadroom) / 2), fit);
                x += (piece.Size.X + UprightGap) * fit;
            }

            y += height + UprightGap;
        }

        foreach (var ((row, width, height), fit) in rows.Zip(fits))
        {
            var x = room.MidX - width * fit / 2;
            foreach (var spot in row)
            {
                PlaceWhole(spot, new Vector2(x + spot.Size.X * fit / 2, y + height * fit / 2), fit);
                x += (spot.Size.X + UprightGap) * fit;
            }

            y += height * fit + UprightGap;
        }

        wide.Keep(Banner).Pin(Anchors.Center, 0, room.MidY - Scene.PortraitSize.Y / 2 - 120);
        wide.Keep(celebration).Pin(Anchors.Center, 0, room.MidY - Scene.PortraitSize.Y / 2);
        LayUpright(room, scale);
    }
}
