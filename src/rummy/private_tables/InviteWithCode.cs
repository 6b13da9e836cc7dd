namespace Ulvanta.Rummy.PrivateTables;

/// <summary>Puts an invitation to a private table on the clipboard.</summary>
static class InviteWithCode
{
    const string messageToShare = "Check out this awesome app!";

    public static void OnInviteButtonClick(string tableCode)
    {
        Stage.Current.Platform.Clipboard = $"{messageToShare} {tableCode}\nPlease download the game Via: {Configuration.BaseUrl}";
        CommonUtil.ShowToast("Invitation copied. Paste it to your friends.");
    }
}
