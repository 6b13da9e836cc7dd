namespace Ulvanta.Rummy.Tournament;

/// <summary>A tournament's start, fee, prize and size, with its rounds and its prizes on two tabs.</summary>
sealed class TournamentInfoPanel : Popup
{
    readonly Label startDate = Ui.Text("");
    readonly Label registrationFee = Ui.Text("");
    readonly Label winAmout = Ui.Text("");
    readonly Label maximumPlayer = Ui.Text("");
    readonly Tabs tabs = new("Rounds", "Prizes");
    readonly Column lines = new() { Gap = 8 };
    TournamentInfo shown = new();

    public TournamentInfoPanel() : base("Tournament")
    {
        (PanelWidth, PanelHeight) = (640, 520);
        var facts = new Row(
            Fact("Starts", startDate), Fact("Entry", registrationFee), Fact("Prize", winAmout), Fact("Players", maximumPlayer))
        { Gap = 12 };
        tabs.Changed += _ => ShowTab();
        Body.Add(facts, tabs, new ScrollView(lines).Grow());
    }

    public async Task Show(long id)
    {
        var reply = await APIManager.Instance.TryPost<Tournament_Info>(
            Configuration.RummyTournamentInfo, new Form { { "tournament_id", $"{id}" } });
        if (reply is null) return;

        shown = reply.tournament;
        Title = shown.name;
        startDate.Text = TournamentTexts.Day(shown.start_date);
        (registrationFee.Text, winAmout.Text) = (TournamentTexts.Rupees(shown.registration_fee), TournamentTexts.Rupees(shown.winning_amount));
        maximumPlayer.Text = $"{shown.max_player}";
        ShowTab();
        Open();
    }

    void ShowTab()
    {
        lines.Clear();
        if (tabs.Selected == 0)
            lines.Add(shown.rounds.Select(round => Line($"{round.round} Positions", round.start_time, "")));
        else
            lines.Add(shown.prizes.Select(prize => Line(TournamentTexts.Positions(prize), "₹ " + prize.winning_price, prize.players)));
    }

    static Node Fact(string name, Label value) => new Column(Ui.Note(name), value) { Gap = 2 }.Grow();

    static Row Line(string first, string second, string third) =>
        new(Ui.Text(first, TextFit.Shrink).Grow(), Ui.Text(second, TextFit.Shrink).Grow(), Ui.Text(third, TextFit.Shrink))
        {
            Gap = 12,
            Padding = (14, 8),
            Background = Skins.Card,
            MinSize = new Vector2(0, 48),
            Align = Align.Center,
        };
}

/// <summary>Who won what in a finished tournament.</summary>
sealed class WinnersPanel : Popup
{
    readonly Column lines = new() { Gap = 8 };
    readonly ListStatus status = new("No winners yet", "noto:trophy");

    public WinnersPanel() : base("Winners")
    {
        (PanelWidth, PanelHeight) = (560, 460);
        Body.Add(new Node(new ScrollView(lines).Fill(), status).Grow());
    }

    public async Task Show(long id)
    {
        lines.Clear();
        status.ShowBusy();
        Open();
        var reply = await APIManager.Instance.TryGet<winResponse>(Configuration.GameTournamentPrizes + id);
        var winners = reply?.winners ?? [];
        lines.Add(winners.Select(winner => new Row(
            Ui.Text($"#{winner.position}"),
            Ui.Text(winner.user_name, TextFit.Ellipsis).Grow(),
            Ui.Amount(Money.Format(winner.amount)))
        {
            Gap = 14,
            Padding = (14, 8),
            Background = Skins.Card,
            MinSize = new Vector2(0, 48),
            Align = Align.Center,
        }));
        status.ShowCount(winners.Count);
    }
}
