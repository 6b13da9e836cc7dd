namespace Ulvanta.Tables.TeenPatti.Lobbies;

/// <summary>Which panel the lobby opens with.</summary>
public enum LobbyPanel { List, Private, Custom }

/// <summary>
/// The teen patti lobby: the public tables, and the panels that open a private table with a boot of the player's own, join one
/// by its code, or open a table at a custom boot. A player who still has a seat is taken back to it.
/// </summary>
public sealed class TeenPattiLobby : Scene
{
    const int AlreadySeated = 205;

    readonly DataTable<TeenPattiTableData> rows;
    readonly PrivatePanel privatePanel;
    readonly CustomPanel customPanel;
    readonly LobbyPanel opening;
    bool leaving;

    public TeenPattiLobby(LobbyPanel opening) : base(Orientation.Both)
    {
        (Background, this.opening) = (Backdrops.Night, opening);
        var play = new TableColumn<TeenPattiTableData>("", 1.1f, row => Ui.Primary("Play", "lucide:play").Named($"Play {row.boot_value}").OnTap(() => TeenPattiScene(row.boot_value)), Align.End);
        rows = new DataTable<TeenPattiTableData>(
            new("Boot", 1, row => Money.Format(row.boot_value)),
            new("Min amount", 1, row => Money.Format(row.min_amount)),
            new("Pot limit", 1, row => Money.Format(row.pot_limit)),
            new("Online", 0.8f, row => row.online_members),
            play)
        { EmptyText = "No tables are open just now" };
        privatePanel = new PrivatePanel();
        customPanel = new CustomPanel();

        var header = new GameHeader("Teen Patti", OnLoadMainMenu);
        var offers = new Row(
            Ui.Secondary("Private table", "lucide:lock").Named("Private table").OnTap(privatePanel.Open),
            Ui.Secondary("Custom boot", "lucide:sliders-horizontal").Named("Custom boot").OnTap(customPanel.Open))
        { Gap = 12 };
        var intro = new Row(new Picture(TileArt.Fan("rsa", "rpa", "bla")).Sized(96), new Column(Ui.Title("Public tables"),
            Ui.Note("Play blind or see your cards, raise the stake, and outlast the table."))
        { Gap = 4 }.Grow())
        { Gap = 18 };
        var top = new Stack(vertical: false, intro.Grow(), offers) { Gap = 18 };
        var body = new Column(top, rows.Grow()) { Gap = 16, Padding = (32, 16), Background = Skins.Panel };
        Add(new Column(header, body.Grow()) { Gap = 8, Padding = (0, 0, 0, 16) }.Fill(), privatePanel, customPanel);

        // Upright, the two offers go under the words, which keep the width to themselves.
        WhenTurned(portrait => top.Vertical = portrait);
    }

    protected override void Start()
    {
        this.Run(TeenPattiGetTable);
        if (opening == LobbyPanel.Private) privatePanel.Open();
        if (opening == LobbyPanel.Custom) customPanel.Open();
    }

    /// <summary>Opens the public table with this boot.</summary>
    void TeenPattiScene(string boot)
    {
        if (leaving) return;
        Configuration.Store.Set("Gettpboot", boot);
        GameSelection.loaddynamicscenebyname(TablesScenes.TeenPattiTable);
    }

    void OnLoadMainMenu() => GameSelection.loadscene();

    async Task TeenPattiGetTable()
    {
        rows.ShowBusy();
        var reply = await APIManager.Instance.TryPost<TeenPattiResponseData>(
            Configuration.TeenPattiGettablemaster,
            new Form { { "user_id", Configuration.GetId() }, { "no_of_players", "5" }, { "token", Configuration.GetToken() } });
        if (reply is null)
        {
            rows.ShowEmpty("The tables could not be loaded");
            return;
        }

        rows.Rows = reply.table_data;
        if (reply.code != AlreadySeated) return;

        // The seat is found by the player, so the boot that goes with it makes no difference.
        leaving = true;
        Configuration.Store.Set("Gettpboot", "10");
        CommonUtil.ShowToast("You still have a seat. Taking you back to your table...");
        await this.Wait(2, realTime: true);
        GameSelection.loaddynamicscenebyname(TablesScenes.TeenPattiTable);
    }
}
