using System.Globalization;

namespace Ulvanta.Account.Lobby;

/// <summary>A dialog whose message stands under a lit picture.</summary>
abstract class IllustratedDialog : Dialog
{
    protected IllustratedDialog(string title, Sprite art, string message, params Button[] buttons) : base(title, message, buttons)
    {
        var ground = TileArt.Background(new SKColor(0xFF3446C2));
        Body.Insert(0, new Node(new Picture(art).Tall(140).Centered()) { Height = 170, Background = ground });
        Text.Align = Align.Center;
    }
}

/// <summary>What a guest gets in place of the screens that need an account.</summary>
sealed class GuestPopup() : IllustratedDialog(
    "Create an account",
    TileArt.Of("noto:locked-with-key").WithBadge(Chips.Coin),
    "Adding cash, withdrawing and your own profile need an account. Signing up ends this guest visit, and its balance is not carried over.",
    Ui.Secondary("Not now"),
    Ui.Primary("Sign Up").OnTap(GuestRegister))
{
    static void GuestRegister() => GameSelection.loaddynamicscenebyname(SceneKeys.SignIn);
}

/// <summary>Offers the newer version that the server announces.</summary>
sealed class UpdateAppPopup() : IllustratedDialog(
    "Update available",
    TileArt.Of("noto:rocket"),
    "A newer version of Ulvanta is ready to download.",
    Ui.Secondary("Later"),
    Ui.Primary("Update", "lucide:download").OnTap(OnUpdateAPP))
{
    /// <summary>A version that is no whole number announces nothing.</summary>
    public static bool IsNewer(string version) =>
        long.TryParse(version, CultureInfo.InvariantCulture, out var number) && number > Configuration.myversion;

    /// <summary>The address comes from the server, so only a web page is opened.</summary>
    static void OnUpdateAPP()
    {
        var address = Configuration.Store.Get("App_url");
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") Links.Open(address);
        else CommonUtil.ShowToast(Links.CannotOpen);
    }
}
