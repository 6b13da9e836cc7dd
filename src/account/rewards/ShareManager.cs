namespace Ulvanta.Account.Rewards;

/// <summary>Hands the player's referral code to the clipboard, or an invitation to the browser or the mail app.</summary>
static class ShareManager
{
    public const string referralPrefix = "my referal code : ";

    static string Code => Configuration.Store.Get("referral_code");

    static string EscapedMessage => Uri.EscapeDataString(BuildShareMessage());

    /// <summary>The sign-in screen finds the code on the clipboard by the "777-" before it.</summary>
    public static string BuildShareMessage() =>
        $"{Configuration.Store.Get("share_text")} Use Refer code: {Code}\n Download the app from: \n"
        + $"{Configuration.Store.Get("referral_link")}?ref=777-{Code}";

    public static void CopyReferralCode()
    {
        if (Code != "") Stage.Current.Platform.Clipboard = Code;
        CommonUtil.ShowToast(Code != "" ? "Referral code copied!" : "No referral code found");
    }

    public static void ShareLinkViaWhatsApp() => Links.Open("https://api.whatsapp.com/send?text=" + EscapedMessage);

    public static void ShareLinkViaTelegram() => Links.Open("https://t.me/share/url?url=" + EscapedMessage);

    public static void ShareLinkViaEmail() =>
        Links.Open($"mailto:?subject={Uri.EscapeDataString("Check out this app!")}&body={EscapedMessage}");
}
