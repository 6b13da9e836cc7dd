namespace Ulvanta.Core;

/// <summary>What tiles, exit buttons and table lists call to open a scene.</summary>
public static class GameSelection
{
    /// <summary>Back to the lobby, at once.</summary>
    public static void loadscene() => loaddynamicscenebyname(SceneKeys.Lobby);

    /// <summary>A built-in scene, behind the loading popup.</summary>
    public static void loadscenebyname(string scenename) => SceneLoader.Instance.LoadScene(scenename);

    /// <summary>A game's scene, behind the loading popup, or the lobby at once.</summary>
    public static void loaddynamicscenebyname(string scenename) => SceneLoader.Instance.LoadDynamicScene(scenename);

    /// <summary>Ludo shows its splash screen only the first time in a run.</summary>
    public static void OpenLudo()
    {
        var loader = LoaderUtil.instance;
        if (!loader.ludoloaded) CommonUtil.ShowToast("Loading...");
        loader.LoadScene(loader.ludoloaded ? "MenuScene" : "LoginSplash", directLoad: true);
        loader.ludoloaded = true;
    }

    public static void PracticeRummy()
    {
        Configuration.Store.Set("Getpointplayer", "2");
        Configuration.Store.Set("Getpointboot", "00");
        loaddynamicscenebyname("Rummy_13");
    }

    public static void PracticePoker() => PracticeRummy();

    public static void ShowComingSoon() => CommonUtil.ShowToast("Coming Soon");
}
