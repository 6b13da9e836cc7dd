namespace Ulvanta.Account.Lobby;

/// <summary>The category tabs over the tiles: two rows that scroll sideways, or in portrait a grid that scrolls down.</summary>
sealed class GameGrid : Column
{
    const int FewestColumns = 4;
    const float Air = 6;

    /// <summary>Leaves the edge of a sixth column in sight, which says that there is more.</summary>
    const float ScrollingWidth = 156;

    readonly Grid grid = new(FewestColumns) { Gap = new Vector2(14) };
    readonly TileStrip scroll;
    readonly ListStatus status = new("No games here yet. Try another category.", "noto:slot-machine");
    readonly Button earlier = Ui.IconButton("lucide:chevron-left", "Earlier games");
    readonly Button more = Ui.IconButton("lucide:chevron-right", "More games");
    IReadOnlyList<GameTile> shown = [];
    bool portrait;

    public GameGrid()
    {
        scroll = new TileStrip(grid) { Padding = Air, Margin = -Air, ShowsBar = false, TakesKeys = false };
        status.On(Skins.Panel).Add(new Row(Retry.Hide()) { Justify = Engine.Align.Center });
        Gap = 20;
        Add(new Row(Tabs.Grow(), earlier, more) { Gap = 8 }, new Node(scroll.Fill(-Air), status).Grow());

        earlier.OnTap(() => TurnPage(-1));
        more.OnTap(() => TurnPage(1));
        scroll.Scrolled += ShowArrows;
        WhenTurned(isPortrait =>
        {
            portrait = isPortrait;
            for (var tab = 0; tab < Tabs.Titles.Count; tab++) Tabs[tab].Padding = (portrait ? 15 : 24, 0);
            Reflow();
        });
    }

    public Tabs Tabs { get; } = new("All", "Rummy", "Small Games", "Roulette", "Coin Games", "Slots");

    public Button Retry { get; } = Ui.Secondary("Try again", "lucide:refresh-cw");

    /// <summary>The columns that so many tiles take in landscape.</summary>
    public static int GetNumber(int tiles) => Math.Max(FewestColumns, (tiles + 1) / 2);

    public GameTile AddTile(playbuttongames game) => grid.Add(new GameTile(game).Hide());

    /// <summary>Shows these tiles and hides the rest. The same tiles again leave the grid where the player scrolled it.</summary>
    public void Show(IReadOnlyList<GameTile> tiles)
    {
        Retry.Hide();
        status.ShowCount(tiles.Count);
        if (tiles.SequenceEqual(shown)) return;

        shown = tiles;
        foreach (var tile in grid.Children) tile.Visible = tiles.Contains(tile);
        Reflow();
    }

    public void ShowBusy()
    {
        Retry.Hide();
        status.ShowBusy();
    }

    public void ShowFailure()
    {
        Retry.Show();
        status.ShowFailure("The games could not be loaded.");
    }

    void Reflow()
    {
        var columns = portrait ? FewestColumns : GetNumber(shown.Count);
        var sideways = columns > FewestColumns;
        var posters = shown.Count <= FewestColumns;

        // A handful of games would leave most of the shelf bare, so they are shown larger.
        grid.Columns = !posters ? columns : portrait ? 2 : Math.Max(3, shown.Count);
        grid.Rows = sideways ? 2 : null;
        grid.CellWidth = columns > 5 ? ScrollingWidth : null;
        grid.CellHeight = portrait ? (posters ? 270 : 200) : (posters ? 448 : 217);
        scroll.Vertical = columns <= 5;
        scroll.Step = scroll.Vertical ? null : ScrollingWidth + grid.Gap.X;
        scroll.Offset = 0;
        foreach (var tile in shown) tile.IsPoster = posters;

        earlier.Visible = more.Visible = !scroll.Vertical;
        (earlier.Enabled, more.Enabled) = (false, true);

        // Once the tiles have their new sizes, those out of sight are painted too, before the player scrolls to them.
        this.Run(async () =>
        {
            await this.NextFrame();
            foreach (var tile in shown) tile.PrepareArt();
        });
    }

    /// <summary>Moves on by as many tiles as are seen whole, so that the one cut at the edge comes first.</summary>
    void TurnPage(int direction) => scroll.ScrollTo(scroll.Offset + direction * scroll.WholeTiles * (ScrollingWidth + grid.Gap.X));

    void ShowArrows() => (earlier.Enabled, more.Enabled) = (scroll.Offset > 1, scroll.Offset < scroll.MaxOffset - 1);
}
