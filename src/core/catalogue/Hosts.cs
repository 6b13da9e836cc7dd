namespace Ulvanta.Core;

/// <summary>
/// The root of the endpoint catalogue, which is read through <see cref="Configuration"/>. Addresses are joined as text, since
/// some paths hold a doubled slash that URI arithmetic would take for a host.
/// </summary>
public abstract class Hosts
{
    public static string BaseUrl => Admin("/");
    public static string Website => Settings.WebsiteHost + "/";
    public static string BaseSocketUrl => Settings.SocketHost;
    public static string APIUrl => Admin("/api/");
    public static string UserUrl => Admin("/api/User/");
    public static string Url => APIUrl;

    /// <summary>The API access token, sent in the "Token" header.</summary>
    public static string TokenLoginHeader => Settings.ApiToken;

    static AppSettings Settings => RunningApp.Current.Settings;

    /// <summary>The address of a path, given with its leading slash, on the admin host.</summary>
    public static string Admin(string path) => Settings.AdminHost + path;

    /// <summary>The address of a path, given with its leading slash, on the game server.</summary>
    public static string Game(string path) => Settings.SocketHost + path;
}
