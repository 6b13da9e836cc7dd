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
            lines.Add(shown.rounds.Select(round => Line(TournamentTexts.Positions(round.round), round.start_time, "")));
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
