namespace Ulvanta.Core;

/// <summary>Keeps the screen awake while the app runs, and opens scenes without the loading popup.</summary>
public sealed class LoaderUtil
{
    readonly RunningApp app;

    public LoaderUtil(RunningApp app)
    {
        this.app = app;
        app.Stage.Platform.KeepScreenAwake(true);
        app.Stage.Persistent.Destroyed += () => app.Stage.Platform.KeepScreenAwake(false);
    }

    public static LoaderUtil instance => RunningApp.Current.Get<LoaderUtil>();

    /// <summary>Tiles open their games without asking whether there is content to download.</summary>
    public bool LoadUsingLocal { get; set; }

    /// <summary>Ludo has been opened in this run.</summary>
    public bool ludoloaded { get; set; }

    public void ShowToast(string message) => app.ShowToast(message);

    /// <param name="directLoad">The scene is built in and has no downloaded pictures.</param>
    public void LoadScene(string scene_name, bool directLoad = false)
    {
        if (directLoad) SceneLoader.Instance.LoadAtOnce(scene_name);
        else SceneLoader.Instance.LoadByKey(scene_name);
    }
}
