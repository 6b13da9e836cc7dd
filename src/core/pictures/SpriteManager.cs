using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// What several screens need of the signed-in player without fetching it again: the profile, pictures and pending uploads.
/// All of it is forgotten with the player, including whatever is still on its way.
/// </summary>
public sealed class SpriteManager
{
    static readonly string[] Targets = ["passbook", "profile", "ticket", "adhar", "pan", "qr", "manual_ss", "usdt_screenshort", "Agent_ss"];

    readonly Dictionary<string, string> uploads = [];
    readonly RunningApp app;

    /// <summary>Counts sign-outs, so that a fetch can tell whether the player who asked for it is still here.</summary>
    int player;

    bool callones;

    internal SpriteManager(RunningApp app)
    {
        this.app = app;
        app.Store.Cleared += Forget;
    }

    /// <summary>Raised, once a run at most, after a profile fetch found the account signed in elsewhere and signed it out here.</summary>
    public event Action? SignedInElsewhere;

    event Action? ProfileImageChanged;

    public static SpriteManager Instance => RunningApp.Current.Profile;

    public newLogInOutputs LogInOutput { get; private set; } = new();

    public Sprite? profile_image
    {
        get;
        set
        {
            field = value;
            ProfileImageChanged?.Invoke();
        }
    }

    public Sprite? welcome_app_banner { get; set; }
    public IReadOnlyList<Sprite> app_banner { get; private set; } = [];
    public IReadOnlyList<Sprite> avatar { get; private set; } = [];

    /// <summary>The file name of each entry of <see cref="avatar"/>.</summary>
    public IReadOnlyList<string> avatar_name { get; private set; } = [];

    public Sprite? passbook_image { get; set; }
    public Sprite? crypto_image { get; set; }
    public Sprite? aadhar_image { get; set; }
    public Sprite? pan_image { get; set; }
    public Sprite? AgentQR_image { get; set; }

    // Pictures picked for an upload, as Base64; "" until one is picked.
    public string base64forimgpassbook { get => Upload("passbook"); set => uploads["passbook"] = value; }
    public string base64forimgrofile { get => Upload("profile"); set => uploads["profile"] = value; }
    public string base64forimgeforticket { get => Upload("ticket"); set => uploads["ticket"] = value; }
    public string base64forimgaadhar { get => Upload("adhar"); set => uploads["adhar"] = value; }
    public string base64forimgpan { get => Upload("pan"); set => uploads["pan"] = value; }
    public string base64forimgcrypto { get => Upload("qr"); set => uploads["qr"] = value; }
    public string base64forimgmanualss { get => Upload("manual_ss"); set => uploads["manual_ss"] = value; }
    public string base64forimgeforusdt { get => Upload("usdt_screenshort"); set => uploads["usdt_screenshort"] = value; }
    public string base64forAgentSS { get => Upload("Agent_ss"); set => uploads["Agent_ss"] = value; }

    /// <summary>The Base64 that is filed for a gallery target.</summary>
    public string Upload(string target) => uploads.GetValueOrDefault(target, "");

    /// <summary>False, and nothing is filed, when no upload goes by that target.</summary>
    public bool FileUpload(string target, string base64)
    {
        if (!Targets.Contains(target)) return false;
        uploads[target] = base64;
        return true;
    }

    /// <summary>Hands over the player's picture now and after each change, for as long as the owner lives.</summary>
    public void WatchProfileImage(Node owner, Action<Sprite?> show)
    {
        ProfileImageChanged += Show;
        owner.Destroyed += () => ProfileImageChanged -= Show;
        Show();

        void Show() => owner.Invoke(() => show(profile_image));
    }

    /// <summary>Starts a profile fetch for the stored player.</summary>
    public void SetProfile() => Unobserved(() => UpdateData(Configuration.GetId(), Configuration.GetToken()));

    /// <summary>Fetches the profile, then the player's picture and the welcome banner, and starts the settings fetch.</summary>
    /// <exception cref="RequestFailedException">The profile could not be fetched.</exception>
    public Task UpdateData(string id, string token) => app.Stage.RunForApp(async () =>
    {
        CommonUtil.CheckLog("+ API-Call + UPDATE Data");
        var asker = player;
        var form = new Form { { "fcm", Configuration.getFCMToken() }, { "app_version", "1" }, { "id", id }, { "token", token } };
        LogInOutput = new();
        var reply = await app.Api.Post<newLogInOutputs>(Configuration.profile, form);
        if (asker != player) return;

        LogInOutput = reply;
        if (reply.code == 411 && !callones) SignOutHere();
        if (reply.code != 200) return;

        await DownloadProfileImage();
        if (asker == player) await GetBannerImage(reply.notification_image);
        if (asker == player) PostUserSetting(Configuration.Usersetting);
    });

    public Task DownloadProfileImage() => Fetch(PictureUrl.Profile(Configuration.GetProfilePic()), picture => profile_image = picture);

    public Task GetBannerImage(string notificationpic) =>
        Fetch(PictureUrl.Notification(notificationpic), picture => welcome_app_banner = picture);

    /// <summary>Starts the settings fetch, which keeps the address to pay to and the lobby's banners.</summary>
    public void PostUserSetting(string url) => Unobserved(async () =>
    {
        var asker = player;
        var reply = await app.Api.Post<UserSettingOutPuts>(url, new PlayerForm());
        if (asker != player || reply.setting is null) return;

        app.Store.Set("MyUPIAddress", reply.setting.upi_id);
        app.Log.LogDebug("RES+Message: {Message}\nRES+Code: {Code}", reply.message, reply.code);
        await LoadBanners(reply.app_banner);
    });

    /// <summary>Replaces <see cref="app_banner"/>.</summary>
    public Task LoadBanners(IEnumerable<AppBanner> banners) =>
        FetchAll(banners.Select(entry => entry.banner), PictureUrl.Banner, (pictures, _) => app_banner = pictures);

    /// <summary>Replaces <see cref="avatar"/> and <see cref="avatar_name"/>.</summary>
    public Task LoadAvatars(IEnumerable<string> fileNames) =>
        FetchAll(fileNames, PictureUrl.Profile, (pictures, names) => (avatar, avatar_name) = (pictures, names));

    Task Fetch(string url, Action<Sprite?> keep) => app.Stage.RunForApp(async () =>
    {
        var asker = player;
        var picture = await app.Images.GetSpriteFromURLAsync(url);
        if (asker == player) keep(picture);
    });

    /// <summary>Hands over those that arrived, in order and all at once, so that two fetches at a time cannot mix their lists.</summary>
    Task FetchAll(IEnumerable<string> names, Func<string, string> url, Action<Sprite[], string[]> keep) => app.Stage.RunForApp(async () =>
    {
        var asker = player;
        var downloads = names.Select(name => (name, app.Images.GetSpriteFromURLAsync(url(name)))).ToList();
        var arrived = new List<(Sprite Picture, string Name)>();
        foreach (var (name, download) in downloads)
        {
            if (await download is { } picture) arrived.Add((picture, name));
        }

        if (asker == player) keep([.. arrived.Select(entry => entry.Picture)], [.. arrived.Select(entry => entry.Name)]);
    });

    void Unobserved(Func<Task> fetch) => app.Stage.Persistent.Run(async () =>
    {
        try
        {
            await fetch();
        }
        catch (RequestFailedException)
        {
            // It is in the log, and the lobby fetches the same again.
        }
    });

    void SignOutHere()
    {
        callones = true;
        app.Log.LogInformation("Already Login Somewhere Devices");
        Configuration.SignOut();
        SignedInElsewhere?.Invoke();
    }

    void Forget()
    {
        player++;
        uploads.Clear();
        (LogInOutput, app_banner, avatar, avatar_name) = (new(), [], [], []);
        profile_image = welcome_app_banner = passbook_image = crypto_image = aadhar_image = pan_image = AgentQR_image = null;
    }
}
