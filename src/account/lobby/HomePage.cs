using Ulvanta.Account.Details;
using Ulvanta.Account.Rewards;
using Ulvanta.Account.Support;

namespace Ulvanta.Account.Lobby;

/// <summary>The lobby: where a signed-in player starts, and to which every game returns.</summary>
public sealed class HomePage : Scene
{
    readonly LobbyView view;
    readonly GameShelf games;
    readonly BannerManager banner;
    readonly DailyRewards bonus;
    readonly NotificationManager notifications = new();
    readonly TournamentTypes tournaments = new();
    readonly GuestPopup guestPopup = new();
    readonly UpdateAppPopup updatePopup = new();

    /// <param name="catalogue">The games on offer. One whose scene the app does not have gets no tile.</param>
    public HomePage(IEnumerable<playbuttongames> catalogue, LobbyLinks links) : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        view = Add(new LobbyView());
        games = Add(new GameShelf(view.Games, catalogue.Where(game => Stage.Scenes.ContainsKey(game.scene)), this));
        banner = Add(new BannerManager(view.Banners));
        bonus = new DailyRewards(Profile.UpdateWallet);
        var editor = new ProfileEditor(saved: () => this.Run(FetchProfile));
        Add(Profile, notifications, tournaments, guestPopup, updatePopup);

        Profile.Fetched += () => editor.Fill(Profile.LogInOutput);
        Profile.Fetched += ShowUpdateIfNewer;
        Profile.BannersLoaded += banner.Show;

        var (retry, network) = (view.Games.Retry.OnTap(Refresh), InternetMonitor.Instance);
        network.OnInternetRestored += retry.Click;
        Destroyed += () => network.OnInternetRestored -= retry.Click;

        var (header, menu) = (view.Header, view.Menu);
        header.Player.OnTap(ForMembers(editor.Open));
        header.RefreshWallet.OnTap(UpdateWalletButton);
        header.AddCash.OnTap(ForMembers(() => links.AddCash(this)));
        header.Notifications.OnTap(notifications.Open);
        header.Settings.OnTap(() => SettingManager.Open(Profile.logout));
        menu.Withdraw.OnTap(ForMembers(() => links.Withdraw(this)));
        menu.Statement.OnTap(() => links.Statement(this));
        menu.MyHistory.OnTap(() => links.MyHistory(this));
        menu.Refer.OnTap(Referrals.Open);
        menu.Bonus.OnTap(bonus.DailyRewardButton);
        menu.Support.OnTap(TicketManager.Open);
    }

    public Profile Profile { get; } = new();

    public void ShowTournamentType() => tournaments.Open();

    protected override void Start()
    {
        // Signing out wipes the music and sound switches along with everything else.
        AudioManager.Instance.Start();
        this.Run(Refresh);
        if (!OpenIfAskedFor("addcash", view.Header.AddCash) && !OpenIfAskedFor("withdraw", view.Menu.Withdraw))
        {
            this.Run(() => bonus.Offer(banner.AfterWelcome));
        }
    }

    /// <summary>A game's own money buttons come here by way of a note in the store, which holds for one visit.</summary>
    static bool OpenIfAskedFor(string note, Control button)
    {
        if (Configuration.Store.Get(note) != "true") return false;

        Configuration.Store.Delete(note);
        button.Click();
        return true;
    }

    Task FetchProfile() => Profile.UpdateData(Configuration.GetId(), Configuration.GetToken());

    /// <summary>The games load even when the profile did not, so that one lost reply does not leave the lobby empty.</summary>
    async Task Refresh()
    {
        games.ShowBusyIfUnknown();
        await FetchProfile();
        await games.LoadSwitches();
    }

    /// <summary>A guest is invited to register instead.</summary>
    Action ForMembers(Action open) => () => (Configuration.IsGuest ? guestPopup.Open : open)();

    Task UpdateWalletButton()
    {
        view.Header.SpinRefresh();
        return Profile.UpdateWallet();
    }

    void ShowUpdateIfNewer()
    {
        if (UpdateAppPopup.IsNewer(Configuration.Store.Get("App_Version"))) updatePopup.Open();
        else updatePopup.Close();
    }
}
