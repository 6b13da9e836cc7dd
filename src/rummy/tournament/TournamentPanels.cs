/*
 * Shows one tournament's details in a popup that is filled afresh for each request. Show fetches
 * the record by its id, keeps it in a field, fills the facts and opens the window. ShowTab draws
 * the rows of the selected tab from that kept record, so switching tabs sends no request.
 */
namespace Ulvanta.Rummy.Tournament;

/// <summary>A tournament's start, fee, prize and size, with its rounds and its prizes on two tabs.</summary>
sealed class TournamentInfoPanel : Popup
{
    readonly Label startDate = Ui.Text("");
    readonly Label registrationFee = Ui.Text("");
    readonly Label winAmout = Ui.Text("");
    readonly Label maximumPlayer = Ui.Text("");
    readonly Tabs tabs = new("Rounds", "Prizes");
    /// <summary>Beyond this many lines a tab scrolls rather than grow the window past the screen.</summary>
    const int LinesInSight = 6;

    const float LineHeight = 48;

    readonly Column lines = new() { Gap = 8 };
    readonly ScrollView scroll;
    /// <summary>
    /// Starts as an empty record, so that a tab drawn before the first reply has no rows instead of
    /// a null to read.
    /// </summary>
    TournamentInfo shown = new();

    public TournamentInfoPanel() : base("Tournament")
    {
        PanelWidth = 640;
        scroll = new ScrollView(lines);
        var facts = new Row(
            Fact("Starts", startDate), Fact("Entry", registrationFee), Fact("Prize", winAmout), Fact("Players", maximumPlayer))
        { Gap = 12 };
        tabs.Changed += _ => ShowTab();
        Body.Add(facts, tabs, scroll);
    }

    public async Task Show(long id)
    {
        var reply = await APIManager.Instance.TryPost<Tournament_Info>(
            Configuration.RummyTournamentInfo, new Form { { "tournament_id", $"{id}" } });
        // With no reply the window keeps its last contents and is not opened.
        if (reply is null) return;

        shown = reply.tournament;
        Title = shown.name;
        startDate.Text = TournamentTexts.Day(shown.start_date);
        (registrationFee.Text, winAmout.Text) = (TournamentTexts.Rupees(shown.registration_fee), TournamentTexts.Rupees(shown.winning_amount));
        maximumPlayer.Text = $"{shown.max_player}";
        // Nothing here resets the tabs, so the one last selected is drawn again, now from the new
        // record.
        ShowTab();
        Open();
    }

    void ShowTab()
    {
        lines.Clear();
        if (tabs.Selected == 0)
            lines.Add(shown.rounds.Select(round => Line(TournamentTexts.Round(round.round), round.start_time, TournamentTexts.Positions(round.winner_user_count))));
        else
            lines.Add(shown.prizes.Select(prize => Line(TournamentTexts.Positions(prize), "₹ " + prize.winning_price, prize.players)));

        // The window is as tall as the longer tab, so that it keeps its size as the tabs are switched.
        var longest = Math.Clamp(Math.Max(shown.rounds.Count, shown.prizes.Count), 1, LinesInSight);
        // Gaps lie between lines, so one is taken off: 3 lines give 3 * (48 + 8) - 8 = 160. An
        // empty pair of lists counts as 1 line and gives 48; from 6 lines on the height stays at
        // 328.
        scroll.Height = longest * (LineHeight + lines.Gap) - lines.Gap;
    }

    static Node Fact(string name, Label value) => new Column(Ui.Note(name), value) { Gap = 2 }.Grow();

    static Row Line(string first, string second, string third) =>
        new(Ui.Text(first, TextFit.Shrink).Grow(), Ui.Text(second, TextFit.Shrink).Grow(), Ui.Text(third, TextFit.Shrink))
        {
            Gap = 12,
            Padding = (14, 8),
            Background = Skins.Card,
            MinSize = new Vector2(0, LineHeight),
            Align = Align.Center,
        };
}
