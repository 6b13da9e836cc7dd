namespace Ulvanta.Core;

/// <summary>
/// The signed-in player and the values that one screen leaves for the next; an absent value reads as "". Through its
/// base classes it is also the one name under which every address and shared code is found.
/// </summary>
public abstract class Configuration : SharedCodes
{
    public static PreferenceStore Store => RunningApp.Current.Store;

    public static bool IsSignedIn => GetId() != "";

    public static bool IsGuest => GetName().Contains("Guest");

    /// <summary>The cached wallet as a number; zero when there is none.</summary>
    public static decimal Balance => Money.Parse(GetWallet());

    // The player. An empty id means that nobody is signed in.
    public static string GetId() => Store.Get("id");
    public static string GetToken() => Store.Get("token");
    public static string GetName() => Store.Get("name");
    public static string GetProfilePic() => Store.Get("profile_pic");
    public static string getmobile() => Store.Get("mobile");
    public static string getemail() => Store.Get("email");
    public static string getFCMToken() => Store.Get("FCMToken");

    // Money, as the text last received.
    public static string GetWallet() => Store.Get("wallet");
    public static string GetBonus() => Store.Get("bonus");
    public static string GetWinning() => Store.Get("winning");
    public static string GetUnutilized() => Store.Get("unutilized");
    public static string getdollar() => Store.Get("getdollar");

    // "on" plays; anything else mutes.
    public static string GetSound() => Store.Get("sound");
    public static string GetMusic() => Store.Get("music");

    // What a table list leaves for the table that it opens.
    public static string GetTournament_ID() => Store.Get("m_id");
    public static string GetTableID() => Store.Get("table_id");
    public static string Getpointplayer() => Store.Get("Getpointplayer");
    public static string Getpointboot() => Store.Get("Getpointboot");
    public static string Getpoolplayer() => Store.Get("Getpoolplayer");
    public static string Getpoolboot() => Store.Get("Getpoolboot");
    public static string Getpooltableid() => Store.Get("Getpooltableid");
    public static string Getdealplayer() => Store.Get("Getdealplayer");
    public static string Getdealid() => Store.Get("Getdealid");
    public static string Getdealboot() => Store.Get("Getdealboot");
    public static string Gettpboot() => Store.Get("Gettpboot");

    // The round that each betting game saw last.
    public static string getsevenupdownid() => Store.Get("sevenupdownid");
    public static string getabid() => Store.Get("abid");
    public static string getbacid() => Store.Get("bacid");
    public static string gethntid() => Store.Get("htid");
    public static string getrbid() => Store.Get("rbid");
    public static string getjptid() => Store.Get("jptid");
    public static string getcpid() => Store.Get("cpid");
    public static string getjmid() => Store.Get("jmid");

    /// <summary>Stores the wallet as received. A reply that carries no number must not wipe the balance: false, and no change.</summary>
    public static bool SetWallet(string text)
    {
        if (!Money.TryParse(text, out _)) return false;
        Store.Set("wallet", text);
        return true;
    }

    /// <summary>Calls <paramref name="show"/> now and after each change of the wallet, for as long as its owner lives.</summary>
    public static void WatchWallet(Node owner, Action show) => Store.Watch(owner, "wallet", show);

    /// <summary>Forgets every stored value, and with them the player's cached pictures and uploads.</summary>
    public static void SignOut() => Store.DeleteAll();
}
