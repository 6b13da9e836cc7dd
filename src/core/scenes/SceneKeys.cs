namespace Ulvanta.Core;

/// <summary>A scene's content key is its name with an extension. Whoever takes a key also takes the bare name.</summary>
public static class SceneKeys
{
    public const string Loading = "Loading";
    public const string SignIn = "LoginRegister";
    public const string Lobby = "HomePage";

    const string Extension = ".scene";

    public static string KeyOf(string scene) => NameOf(scene) + Extension;

    public static string NameOf(string key) => key.EndsWith(Extension, StringComparison.Ordinal) ? key[..^Extension.Length] : key;

    /// <summary>The scene behind the short name that a lobby tile may carry.</summary>
    public static string FromAlias(string alias) => alias switch
    {
        "point" => "PointTable",
        "pool" => "Join_Table(Pool)",
        "deal" => "Join_Table(Deal)",
        "teenpatti" => "TeenPatti_GamePlay",
        _ => alias,
    };
}
