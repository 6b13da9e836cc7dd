namespace Ulvanta.Rummy.Tournament;

/// <summary>
/// The tournaments of one type. Nothing refreshes the list by itself when a countdown ends, so it has a refresh control; a refused
/// or failed fetch keeps the rows that were shown and says why.
/// </summary>
public sealed class TournamnetHandler : Scene
{
    readonly Column rows = new() { Gap = 12 };
    readonly ListStatus status = new("No tournaments of this kind at the moment", "noto:trophy");
    readonly TournamentInfoPanel info = new();
    readonly WinnersPanel winners = new();
    readonly WalletKeeper wallet = new();
    int asked;

    public TournamnetHandler() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        var header = new GameHeader("Tournaments");
        header.BackButton.OnTap(OnCloseTournamtes);
        header.Actions.Add(Ui.IconButton("lucide:refresh-cw", "Refresh").OnTap(GetTurnamentsList));
        var list = Ui.Panel(Ui.Heading("Play on to the prize"), new Node(new ScrollView(rows) { Padding = 4 }.Fill(), status).Grow());
        Add(list.Fill((20, GameHeader.Tall + 4, 20, 20)), header, info, winners);
    }

    internal IReadOnlyList<TurnamentList> Rows => [.. rows.Children.OfType<TurnamentList>()];

    /// <summary>A prize may have come in since the wallet was last read.</summary>
    protected override void Start()
    {
        GetTurnamentsList();
        RefreshWallet();
    }

    /// <summary>Entries are paid from the wallet, whose cached copy would otherwise show the fee still there.</summary>
    public void RefreshWallet() => this.Run(wallet.Refresh);

    public void GetTurnamentsList() => this.Run(Fetch);

    public void OpenGameplay() => GameSelection.loaddynamicscenebyname(TournamentScenes.Table);

    public void OpenInfo(long id) => this.Run(() => info.Show(id));

    public void ShowWinners(long id) => this.Run(() => winners.Show(id));

    static void OnCloseTournamtes() => GameSelection.loaddynamicscenebyname("HomePage");

    async Task Fetch()
    {
        var turn = ++asked;
        if (rows.Children.Count == 0) status.ShowBusy();
        var reply = await APIManager.Instance.TryPost<TournamentListResponse>(
            Configuration.RummyTournamentList, new PlayerForm { { "tournament_type_id", Configuration.Store.Get("tournament_type_id") } });
        if (turn != asked) return;
        if (reply is not { code: 200 })
        {
            if (reply is not null) CommonUtil.ShowToast(reply.message);
            if (rows.Children.Count == 0) status.ShowEmpty("The tournaments could not be loaded");
            return;
        }

        rows.Clear();
        rows.Add(reply.tournaments.Select(entry => new TurnamentList(this, entry)));
        status.ShowCount(reply.tournaments.Count);
    }
}
