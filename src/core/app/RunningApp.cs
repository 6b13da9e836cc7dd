using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Everything through which the app reaches the world outside its window. Whoever makes the parts disposes them.</summary>
public sealed record AppParts(AppSettings Settings, PreferenceStore Store, HttpMessageHandler Http, ISocketTransport Sockets)
{
    /// <summary>Where downloaded content is kept between runs. Without one it lasts for this run.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The mixer that the sound device plays. Any other is heard by nobody.</summary>
    public Mixer Mixer { get; init; } = new();
}

/// <summary>
/// The services that live for the whole run. They hang off the stage rather than off statics, so that several apps can run
/// side by side in one process; each <c>Instance</c> looks its service up here.
/// </summary>
public sealed class RunningApp
{
    public const float ToastSeconds = 3;

    readonly Dictionary<Type, object> services = [];
    bool savePending;

    public RunningApp(Stage stage, AppParts parts)
    {
        (Stage, Settings, Store, Sockets) = (stage, parts.Settings, parts.Store, parts.Sockets);
        stage.App = this;

        var web = new WebRequests(stage, parts.Http);
        Api = new APIManager(Settings, web, Log);
        Images = new ImageUtil(stage, web, Store);
        Profile = new SpriteManager(this);
        Content = new ContentDelivery(stage, web, Settings.AdminHost, new PackShelf(parts.ContentFolder));
        Audio = new AudioManager(this, parts.Mixer);
        Store.Changed += _ => SaveSoon();
    }

    /// <summary>Asks whatever draws toasts to show a text for so many seconds.</summary>
    public event Action<string, float>? ToastRequested;

    public static RunningApp Current => Stage.Current.App as RunningApp ?? throw new InvalidOperationException("The stage has no app.");

    public Stage Stage { get; }
    public ILogger Log => Stage.Log;
    public AppSettings Settings { get; }
    public PreferenceStore Store { get; }
    public ISocketTransport Sockets { get; }
    public APIManager Api { get; }
    public ImageUtil Images { get; }
    public SpriteManager Profile { get; }
    public ContentDelivery Content { get; }
    public AudioManager Audio { get; }

    /// <summary>Starts the music, and the fetches that run behind the loading screen.</summary>
    public void Start()
    {
        Audio.Start();
        Content.UpdateCatalogue();
        Log.LogDebug("CHECK SAVE OR NOT::{Id}", Store.Get("id"));
        if (Configuration.IsSignedIn) Profile.SetProfile();
        else Log.LogDebug("New User!");
    }

    public void ShowToast(string message, float seconds = ToastSeconds)
    {
        if (!string.IsNullOrWhiteSpace(message)) ToastRequested?.Invoke(message, seconds);
    }

    /// <summary>A toast about one thing on the screen, such as one of two bets, shown beside it so that it is plain which.</summary>
    public void ShowToast(string message, Node beside, float seconds = ToastSeconds)
    {
        ToastBeside = beside;
        try
        {
            ShowToast(message, seconds);
        }
        finally
        {
            ToastBeside = null;
        }
    }

    /// <summary>While a toast that belongs beside something is being requested, that thing.</summary>
    public Node? ToastBeside { get; private set; }

    /// <summary>Adds a further service that lives for the whole run, such as the scene loader.</summary>
    public T Provide<T>(T service) where T : class
    {
        services.Add(typeof(T), service);
        return service;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The app has no {typeof(T).Name}.");

    /// <summary>Waits for the code that is writing to finish, so that an id is never saved without its token.</summary>
    void SaveSoon()
    {
        if (savePending) return;
        savePending = true;
        Stage.Post(() =>
        {
            savePending = false;
            if (Store.PrepareSave() is { } save) _ = Stage.Platform.InBackground(save);
        });
    }
}
