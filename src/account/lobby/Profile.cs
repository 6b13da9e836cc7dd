using Microsoft.Extensions.Logging;

namespace Ulvanta.Account.Lobby;

/// <summary>Keeps the stored player up to date while the lobby is open. Whatever shows the player watches the store.</summary>
public sealed class Profile : Node
{
    const int SignedInElsewhere = 411;

    /// <summary>Long enough to read why before the lobby goes.</summary>
    const float TakeoverSeconds = 1.5f;

    int walletRequests, walletShown;

    /// <summary>A profile reply was accepted and stored.</summary>
    public event Action? Fetched;

    /// <summary>The profile cache holds the latest banners and welcome picture.</summary>
    public event Action? BannersLoaded;

    /// <summary>The last profile reply; empty until one arrives.</summary>
    public newLogInOutputs LogInOutput { get; private set; } = new();

    static PreferenceStore Store => Configuration.Store;

    /// <summary>Signs out, and opens the sign-in screen behind the loading popup.</summary>
    public static void logout()
    {
        Configuration.SignOut();
        GameSelection.loaddynamicscenebyname(SceneKeys.SignIn);
    }

    /// <summary>Fetches and stores the profile, then starts the settings fetch. A failure changes nothing.</summary>
    public async Task UpdateData(string id, string token)
    {
        var form = new Form { { "fcm", Configuration.getFCMToken() }, { "app_version", "1" }, { "id", id }, { "token", token } };
        if (await Ask<newLogInOutputs>(Configuration.profile, form) is not { } reply) return;

        LogInOutput = reply;
        if (reply.code == SignedInElsewhere) _ = this.After(TakeoverSeconds, LogOutIfAlradyLoginOther);
        if (reply.code != 200) CommonUtil.ShowToast(reply.message);
        else if (ProfileKeys.Write(reply))
        {
            Fetched?.Invoke();
            _ = this.Run(PostUserSetting);
        }
    }

    /// <summary>Fetches and stores the balance. A failure keeps the one that is stored.</summary>
    public async Task UpdateWallet()
    {
        // A reply that a later one has overtaken may be from before a withdrawal.
        var asked = ++walletRequests;
        if (await Ask<Core.Wallet>(Configuration.wallet, new PlayerForm()) is not { } reply || asked < walletShown) return;
        if (reply.code != 200 || !Configuration.SetWallet(reply.wallet))
        {
            Stage.Log.LogWarning("The wallet was not refreshed. Code: {Code}", reply.code);
            return;
        }

        walletShown = asked;
        Store.Set("unutilized", reply.unutilized_wallet);
        Store.Set("winning", reply.winning_wallet);
        Store.Set("bonus", reply.bonus_wallet);
    }

    async Task PostUserSetting()
    {
        if (await Ask<UserSettingOutPuts>(Configuration.Usersetting, new PlayerForm()) is not { setting: not null } reply) return;

        var cache = SpriteManager.Instance;
        Store.Set("MyUPIAddress", reply.setting.upi_id);
        await cache.LoadBanners(reply.app_banner);
        await cache.GetBannerImage(reply.notification_image);
        BannersLoaded?.Invoke();
        await cache.DownloadProfileImage();
        await cache.LoadAvatars(reply.avatar);
    }

    /// <summary>The lobby outlives a sign-out by a moment, and a reply that comes in it must not fill the store again.</summary>
    static async Task<T?> Ask<T>(string url, Form form) where T : class
    {
        var asker = Configuration.GetId();
        var reply = await APIManager.Instance.TryPost<T>(url, form);
        return asker == Configuration.GetId() ? reply : null;
    }

    static void LogOutIfAlradyLoginOther()
    {
        Configuration.SignOut();
        SceneLoader.Instance.LoadScene(SceneKeys.Loading);
    }
}
