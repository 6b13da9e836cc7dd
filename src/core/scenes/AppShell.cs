namespace Ulvanta.Core;

/// <summary>What surrounds every scene: the scene loader, the exit and offline panels, and toasts.</summary>
public static class AppShell
{
    public static void Install(RunningApp app)
    {
        var stage = app.Stage;
        app.Provide(new LoaderUtil(app));
        app.Provide(new SceneLoader(app));
        stage.Scenes[SceneKeys.Loading] = () => new LoadingManager();

        // A layer of its own, or opening would bring the panel in front of the toasts.
        var exit = stage.Persistent.Add(new Node().Fill()).Add(new Quit());
        stage.Input.Back += exit.Open;
        stage.SceneChanged += exit.Close;

        var offline = stage.Persistent.Add(new OfflinePanel());
        var network = app.Provide(new InternetMonitor(stage));
        network.OnInternetLost += () =>
        {
            app.ShowToast("No Internet Connection!");
            offline.Offline = true;
        };
        network.OnInternetRestored += () =>
        {
            offline.Offline = false;
            app.ShowToast("Back To Online!");
        };

        app.ToastRequested += app.Provide(stage.Persistent.Add(new ToastStack())).Show;
    }
}
