/*
 * Keeps dashboard, table, settings panel and loading cover in one scene and switches between them
 * by visibility. Start opens the profile, builds the launch configuration from the settings, then
 * the controllers that use them. A chosen game arrives in Play through GameChosen; a tutorial
 * comes first when TutorialDue is raised, and its Finished event goes through the dashboard's
 * Start before it reaches Play. Exit abandons the table and loads the scene again by name.
 */
using Ulvanta.Ludo.Dashboard;
using Ulvanta.Ludo.Launch;
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Table;
using Ulvanta.Ludo.Tutorial;

namespace Ulvanta.Ludo;

/// <summary>
/// Ludo's one screen: the dashboard, then a game on the table, then the result. A game that has ended or been left
/// opens the screen afresh, so the dashboard and its chips are read from the store again.
/// </summary>
public sealed class LudoOffline : Scene
{
    public const string SceneName = "LudoOffline";
    const float LoadingSeconds = 1;

    readonly LudoSettings settings;
    readonly LudoProfile profile = new(Configuration.Store);
    readonly DashboardView dashboardView = new();
    readonly LudoTableView tableView;
    readonly SettingsPanel settingsPanel;
    readonly Node loading = new Column(new Spinner().Sized(56).Centered(), new Label("Loading ludo...", Texts.Heading) { Align = Align.Center }) { Gap = 16, Justify = Align.Center }.Fill();
    /// <summary>
    /// Filled in Start and not in the constructor, so Table, Dashboard and Launch are null until
    /// then.
    /// </summary>
    DashboardController dashboard = null!;
    LudoTable table = null!;
    TutorialPanel tutorial = null!;

    public LudoOffline(LudoSettings settings) : base(Orientation.Both)
    {
        this.settings = settings;
        Name = SceneName;
        tableView = new LudoTableView(profile).Hide();
        var rateUs = Ui.Secondary("Rate us", "lucide:star").Named("Rate us");
        rateUs.Visible = settings.RateUsPage != "";
        rateUs.OnTap(() => Links.Open(settings.RateUsPage));
        settingsPanel = new SettingsPanel(profile, rateUs);
        Background = dashboardView.Backdrop;
        (loading.BackColor, loading.Bleeds) = (Theme.Night, true);
        loading.BlocksInput = true;
        Add(dashboardView, tableView, settingsPanel, loading);
    }

    public LaunchConfiguration Launch { get; private set; } = null!;

    /// <summary>The game on the table, once one has been chosen.</summary>
    public LudoTable Table => table;

    public DashboardController Dashboard => dashboard;

    protected override void Start()
    {
        // Must come before the dashboard controller is built, because its constructor already
        // reads chips, name, avatar and statistics.
        profile.Open();
        Launch = LaunchConfiguration.Build(settings, RunningApp.Current.Settings.SocketHost, RunningApp.Current.Log);
        dashboard = new DashboardController(dashboardView, profile, Launch, settingsPanel);
        table = new LudoTable(tableView, profile, new Random(Stage.Random.Next()));
        tutorial = Add(new TutorialPanel(profile));
        dashboard.GameChosen += Play;
        dashboard.TutorialDue += setup => tutorial.Open(setup);
        // Goes through Start and not straight to Play, since Start is where the fee is checked
        // again and taken.
        tutorial.Finished += dashboard.Start;
        tableView.LeaveButton.OnTap(ConfirmLeave);
        tableView.QuitButton.OnTap(Exit);
        tableView.Results.Exit.OnTap(Exit);
        tableView.BackButton.OnTap(tableView.Settings.Open);
        Back = OnBack;

        if (profile.Chips <= 0) dashboard.OpenStore();
        // This opens the tutorial without a fee check: two seats, not pass-and-play, at the lowest
        // fee of 50. The check follows when Finished calls the dashboard's Start.
        if (Launch.lobbyData.IsFTUE && Launch.Mode != Rules.LudoMode.Classic) tutorial.Open(new GameSetup(Launch.Mode, 2, false, DashboardView.Fees[0], profile.Name, profile.Avatar));
        this.After(LoadingSeconds, () => loading.Hide());
    }

    void Play(GameSetup setup)
    {
        dashboardView.Hide();
        (tableView.Visible, Background) = (true, tableView.Backdrop);
        table.Start(setup);
    }

    /// <summary>
    /// Steps back one level at a time: from the table to its settings, from a lobby to the modes,
    /// from the modes out of ludo.
    /// </summary>
    void OnBack()
    {
        if (tableView.Visible)
        {
            tableView.Settings.Open();
        }
        else if (!dashboard.IsOnModes)
        {
            dashboard.BackToModes();
        }
        else
        {
            DashboardController.Exit();
        }
    }

    /// <summary>Leaving a game that is still being played counts as a loss.</summary>
    void ConfirmLeave()
    {
        tableView.Settings.Close();
        // A settled game has its result already, so it is left without a question and without
        // another loss.
        if (table.IsSettled)
        {
            Exit();
            return;
        }

        Dialog.Confirm("Leave the game?", "You will lose this game and its entry fee.", () =>
        {
            // Exit abandons the table once more, so Abandon has to bear a second call. The entry
            // fee was taken at the start and is not given back.
            table.Abandon();
            profile.CountLoss();
            Exit();
        });
    }

    void Exit()
    {
        table.Abandon();
        SceneLoader.Instance.LoadDynamicScene(SceneName);
    }
}
