namespace Ulvanta.Account.SignIn;

/// <summary>The steps that every way in has in common.</summary>
static class Admission
{
    public const string Incomplete = "The server's answer was incomplete. Please try again.";

    /// <summary>Posts a form behind the busy overlay. Null unless it was accepted; a refusal or a failure has then been toasted.</summary>
    public static async Task<T?> Ask<T>(this SignInView view, string url, Form form) where T : Reply
    {
        var reply = await view.Busy.During(APIManager.Instance.TryPost<T>(url, form));
        if (reply is { code: 200 }) return reply;

        CommonUtil.ShowToast(reply is null ? CommonUtil.CouldNotReach : reply.message);
        return null;
    }

    /// <summary>Remembers who has signed in. False for half a login, which would lead to a lobby where nothing works.</summary>
    public static bool Store(string id, string token, string countryCode)
    {
        if (id == "" || token == "")
        {
            CommonUtil.ShowToast(Incomplete);
            return false;
        }

        Configuration.Store.Set("id", id);
        Configuration.Store.Set("token", token);
        Configuration.Store.Set("country_code", countryCode);
        return true;
    }

    public static void OpenLobby() => SceneLoader.Instance.LoadDynamicScene(SceneKeys.Lobby, directLoad: true);
}
