using Ulvanta.Ludo.Launch;

namespace Ulvanta.App;

/// <summary>Wires a stage into a running client: the program does it with the real world's parts, tests with their own.</summary>
public static class Client
{
    /// <summary>Makes the app-wide services and lists the scenes. Nothing is fetched or shown yet.</summary>
    public static RunningApp Compose(Stage stage, AppParts parts) => Compose(stage, parts, LudoSettings.Default);

    /// <inheritdoc cref="Compose(Stage, AppParts)"/>
    /// <param name="ludo">How ludo is set up.</param>
    public static RunningApp Compose(Stage stage, AppParts parts, LudoSettings ludo)
    {
        var app = new RunningApp(stage, parts);
        AppShell.Install(app);
        Scenes.List(stage, ludo);
        app.Profile.SignedInElsewhere += () => SceneLoader.Instance.LoadScene(SceneKeys.SignIn);
        return app;
    }

    /// <summary>Composes the client and opens it on the loading screen.</summary>
    public static RunningApp Start(Stage stage, AppParts parts) => Start(stage, parts, LudoSettings.Default);

    /// <inheritdoc cref="Start(Stage, AppParts)"/>
    public static RunningApp Start(Stage stage, AppParts parts, LudoSettings ludo)
    {
        var app = Compose(stage, parts, ludo);
        app.Start();
        stage.Open(SceneKeys.Loading);
        return app;
    }
}
