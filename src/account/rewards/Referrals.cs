namespace Ulvanta.Account.Rewards;

/// <summary>Opens the referral popup: the player's code with the ways to share it, and those who have joined with it.</summary>
static class Referrals
{
    public static void Open()
    {
        var view = new ReferralPopup();
        view.Copy.OnTap(ShareManager.CopyReferralCode);
        view.WhatsApp.OnTap(ShareManager.ShareLinkViaWhatsApp);
        view.Telegram.OnTap(ShareManager.ShareLinkViaTelegram);
        view.Email.OnTap(ShareManager.ShareLinkViaEmail);
        Configuration.Store.Watch(view, "referral_code", () => view.Code.Text = Configuration.Store.Get("referral_code"));
        view.OpenOnce().Run(() => LevelWiseRefer(view.History));
    }

    static async Task LevelWiseRefer(DataTable<Refferearnlog> history)
    {
        var reply = await APIManager.Instance.TryPost<LevelWiseRefer>(Configuration.LevelWiseRefer, new PlayerForm { { "level", 0 } });
        if (reply is null) history.ShowFailure("Your referrals could not be loaded");
        else history.Rows = reply.refferearnlog;
    }
}
