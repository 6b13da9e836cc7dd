namespace Ulvanta.Roulette.Roulette3D;

/// <summary>The 3D table reads the wallet afresh from the player's profile, not from the wallet address.</summary>
static class ProfileWallet
{
    /// <summary>The wallet of the reply's last player entry; null when the call failed, was refused or named nobody.</summary>
    public static async Task<string?> Read()
    {
        var form = new Form { { "fcm", "" }, { "app_version", "1" }, { "id", Configuration.GetId() }, { "token", Configuration.GetToken() } };
        switch (await APIManager.Instance.TryPost<newLogInOutputs>(Configuration.profile, form))
        {
            case { code: 200, user_data: [.., var player] }:
                return player.wallet;
            case { code: not 200 } refusal:
                CommonUtil.CheckLog($"The profile was not read: {refusal.code}");
                return null;
            default:
                return null;
        }
    }
}
