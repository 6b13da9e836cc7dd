/*
 * Connects the dashboard's buttons to the profile, the launch configuration and the online tables.
 * Choosing a mode opens either the lobby with its fees or the online panel. Play and PassAndPlay
 * build a GameSetup, which goes to the tutorial if one is due and otherwise to Start. Start takes
 * the fee, records the launch choice and raises GameChosen, so both routes into a game share one
 * place of payment. Refresh copies the profile to the view and has to follow each change to it.
 */
using Ulvanta.Ludo.Launch;
using Ulvanta.Ludo.Online;
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;
using Ulvanta.Ludo.Table;

namespace Ulvanta.Ludo.Dashboard;

/// <summary>
/// The dashboard's choices: mode, players and fee, pass-and-play, name, avatar, store and settings. A fee is refused before
/// anything on screen changes, so that a refusal leaves the dashboard as it was.
/// </summary>
public sealed class DashboardController
{
    readonly DashboardView view;
    readonly LudoProfile profile;
    readonly LaunchConfiguration launch;
    readonly OnlineTables online;
    readonly Popup avatars;
    /// <summary>
    /// Starts at 2 like the view's own highlight. It feeds the next setup and the first online
    /// choice, while the online panel's own buttons leave it alone.
    /// </summary>
    int players = 2;

    public DashboardController(DashboardView view, LudoProfile profile, LaunchConfiguration launch, Popup settings)
    {
        (this.view, this.profile, this.launch) = (view, profile, launch);
        online = new OnlineTables(view.Online);
        // The shop gets this controller before its constructor has ended, which works because it
        // only stores the reference until a tile is tapped.
        avatars = new AvatarShop(profile, this).Popup;
        view.Add(avatars);
        foreach (var (mode, button) in view.ModeButtons) button.OnTap(() => ChooseMode(mode));
        view.TwoPlayers.OnTap(() => ChoosePlayers(2));
        view.FourPlayers.OnTap(() => ChoosePlayers(4));
        view.Online.TwoPlayers.OnTap(() => online.Choose(2));
        view.Online.FourPlayers.OnTap(() => online.Choose(4));
        view.Online.Disconnect.OnTap(() => online.SendDice());
        for (var i = 0; i < DashboardView.Fees.Count; i++)
        {
            // Declared inside the loop so that each button's handler keeps its own fee.
            var fee = DashboardView.Fees[i];
            view.FeeButtons[i].OnTap(() => Play(fee));
        }

        view.PassAndPlay.OnTap(PassAndPlay);
        view.BackButton.OnTap(BackToModes);
        view.Home.OnTap(Exit);
        view.Settings.OnTap(settings.Open);
        view.Store.OnTap(OpenStore);
        view.Info.OnTap(() => Dialog.Message("Ludo", "Play against the computer or pass the device round, in three modes. Chips are for fun: each time ludo opens they start again from your wallet."));
        view.AvatarButton.OnTap(avatars.Open);
        view.EditName.OnTap(EditName);
        view.NameField.Submitted += EndEditing;
        view.SaveName.OnTap(EndEditing);
        Reward = new RewardCountdown(view.RewardWait, profile.Store, view.Stage.Clock);
        Refresh();
    }

    public RewardCountdown Reward { get; }

    public LudoMode Mode => launch.Mode;

    /// <summary>A game is to start, or a tutorial that ends in one.</summary>
    public event Action<GameSetup>? GameChosen;

    public event Action<GameSetup>? TutorialDue;

    public bool IsOnModes => view.ModePanel.Visible;

    public void Refresh()
    {
        view.ShowChips(profile.Chips);
        view.ShowName(profile.Name);
        view.ShowStatistics(profile.Statistics);
        // The remainder wraps an index past the end of the list: with 10 avatars, a stored 12
        // shows number 2.
        view.Avatar.Sprite = Avatars.All[profile.Avatar % Avatars.All.Count];
    }

    public void ChooseMode(string mode)
    {
        // The online card is no mode of its own, so the classic mode's name is stored for it.
        launch.lobbyData.gameModeName = mode == "ONLINE" ? LudoMode.Classic.Name() : mode;
        view.BackButton.Show();
        view.Home.Hide();
        view.ModePanel.Hide();
        if (mode == "ONLINE")
        {
            view.Online.Show();
            online.Choose(players);
            return;
        }

        view.ShowMode(Mode);
        view.LobbyPanel.Show();
    }

    public void BackToModes()
    {
        // Called whichever panel was open, so also on the way back from the fees or from a refused
        // start.
        online.Leave();
        (view.LobbyPanel.Visible, view.Online.Visible, view.ModePanel.Visible) = (false, false, true);
        view.BackButton.Hide();
        view.Home.Show();
    }

    public void ChoosePlayers(int count)
    {
        players = count;
        view.ShowPlayers(count);
    }

    public void Play(int fee)
    {
        // A fee may use up the last chip: 50 chips pay a fee of 50 and leave 0, while 49 are
        // refused.
        if (profile.Chips - fee < 0)
        {
            LowBalance(fee);
            return;
        }

        var setup = new GameSetup(Mode, players, false, fee, profile.Name, profile.Avatar);
        // Nothing is taken yet when the tutorial comes first; the same setup is handed on, and the
        // fee falls due in Start.
        if (profile.TutorialDue(Mode))
        {
            Leave();
            TutorialDue?.Invoke(setup);
            return;
        }

        Start(setup);
    }

    /// <summary>Starts a game that the fee has been checked for, straight away or at the end of its tutorial.</summary>
    public void Start(GameSetup setup)
    {
        Leave();
        // Pass-and-play skips this whole block: it costs nothing and does not count as a played
        // game.
        if (!setup.PassAndPlay)
        {
            // Checked again because a setup can come from a tutorial that was opened without
            // passing through Play.
            if (profile.Chips - setup.Fee < 0)
            {
                LowBalance(setup.Fee);
                // Leave has already hidden the lobby, so a refusal must bring the modes back or
                // the dashboard would have no panel to choose from.
                BackToModes();
                return;
            }

            // Taken before GameChosen is raised, so the game begins with the chips already
            // reduced: 250 with a fee of 100 leaves 150.
            profile.Chips -= setup.Fee;
            profile.CountPlayed();
            Refresh();
        }

        launch.Choose(setup.Mode, setup.Seats, setup.Fee);
        GameChosen?.Invoke(setup);
    }

    public void PassAndPlay()
    {
        // The fee is 0 here, and the true flag is what makes Start leave chips and statistics
        // alone.
        var setup = new GameSetup(Mode, players, true, 0, profile.Name, profile.Avatar);
        if (profile.TutorialDue(Mode))
        {
            Leave();
            TutorialDue?.Invoke(setup);
            return;
        }

        Start(setup);
    }

    public static void Exit() => GameSelection.loadscene();

    public void LowBalance(int needed) =>
        Dialog.Message("Not enough chips", $"You need {needed} chips for this and have {profile.Chips}. Your chips start again from your wallet each time ludo opens.");

    void Leave()
    {
        view.BackButton.Hide();
        view.LobbyPanel.Hide();
    }

    void EditName()
    {
        view.NameField.Text = profile.Name;
        view.Editing(true);
        view.NameField.Focus();
    }

    /// <summary>A new name is kept; an empty or unchanged one leaves the old.</summary>
    void EndEditing()
    {
        // Trimmed before both tests, so a name of spaces counts as empty and added spaces do not
        // count as a change.
        var typed = view.NameField.Text.Trim();
        if (typed != "" && typed != profile.Name) profile.Name = typed;
        view.Editing(false);
        Refresh();
    }

    public void OpenStore()
    {
        var store = new Popup("Chips store") { PanelWidth = 520 };
        store.Body.Add(
            Ui.Note("Ludo chips start from your wallet each time ludo opens. Packs and the special offer cannot be bought here: purchases are not available in this app."),
            new Row(new Picture(Chips.Coin).Sized(36), new Label("5,000 chips", Texts.Strong).Grow(), Ui.Secondary("Not available").Named("Pack")) { Gap = 12 },
            new Row(Ui.Illustration("noto:wrapped-gift", 36), new Label("Special offer: 50,000 chips", Texts.Strong).Grow(), Ui.Secondary("Not available").Named("Offer")) { Gap = 12 });
        // Disables the buttons by searching the body, so a button added to a new row here is
        // disabled as well.
        foreach (var button in store.Body.Subtree().OfType<Button>()) button.Enabled = false;
        store.OpenOnce();
    }
}
