using System.Globalization;

namespace Ulvanta.Account.Lobby;

/// <summary>What the store keeps of a profile reply, for the other screens to read.</summary>
static class ProfileKeys
{
    /// <summary>False, and nothing is written, when the reply names no player.</summary>
    public static bool Write(newLogInOutputs reply)
    {
        if (reply.user_data is not [{ } user, ..]) return false;

        var (store, setting) = (Configuration.Store, reply.setting);
        // The id names the player to every server: a reply whose id could not be one leaves it as it was.
        if (long.TryParse(user.id, NumberStyles.None, CultureInfo.InvariantCulture, out _)) SetUnlessEmpty("id", user.id);
        store.Set("mobile", user.mobile);
        SetUnlessEmpty("token", user.token);
        Configuration.SetWallet(user.wallet);
        store.Set("profile_pic", user.profile_pic);
        SetUnlessEmpty("name", user.name);
        store.Set("email", user.email);
        store.Set("bonus", user.bonus_wallet);
        store.Set("winning", user.winning_wallet);
        store.Set("unutilized", user.unutilized_wallet);
        store.Set("share_text", setting.share_text);
        store.Set("referral_code", user.referral_code);
        store.Set("referral_link", setting.referral_link);
        store.Set("getdollar", setting.dollar);
        store.Set("App_Version", setting.app_version);
        store.Set("App_url", setting.app_url);
        if (reply.user_bank_details is [{ } bank, ..]) store.Set("passbook_pic", bank.passbook_img);
        if (reply.user_kyc is [{ } kyc, ..])
        {
            store.Set("adhar_pic", kyc.aadhar_img);
            store.Set("pan_pic", kyc.pan_img);
        }

        return true;
    }

    /// <summary>A reply that lacks one of these must neither sign the player out nor turn a guest into a member.</summary>
    static void SetUnlessEmpty(string key, string value)
    {
        if (value != "") Configuration.Store.Set(key, value);
    }
}
