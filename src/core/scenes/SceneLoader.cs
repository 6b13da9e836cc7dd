using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// Moves the app between scenes. No call replaces the scene before it returns, so the caller can finish its work first.
/// Of two overlapping requests the later wins: a forced sign-out must not lose to the lobby that was already loading.
/// </summary>
public sealed class SceneLoader(RunningApp app)
{
    public const string CannotOpen = "This screen could not be opened. Please try again.";

    const float Pause = 1;

    readonly Stage stage = app.Stage;
    readonly GuiController windows = app.Stage.Persistent.Add(new GuiController());
    LoadingPopup? popup;
    Routine? routine;
    string? target;

    public static SceneLoader Instance => RunningApp.Current.Get<SceneLoader>();

    /// <summary>A scene has been asked for and is not in place yet.</summary>
    public bool loading => target is not null;

    public static string GetCurrentSceneName() => Stage.Current.Scene?.Name ?? "";

    public static int GetCurrentSceneBuildIndex() => Stage.Current.Scenes.IndexOf(GetCurrentSceneName());

    /// <summary>Opens a built-in scene behind the loading popup.</summary>
    public void LoadScene(string sceneName, Action<float>? progresUpdate = null, Action? completeCallBack = null) =>
        Begin(sceneName, async name =>
        {
            var bar = await ShowPopup();
            if (stage.Scenes.ContainsKey(name))
            {
                await Fill(bar, () => 1, pace => pace.Shown > 0.99f, progresUpdate);
                await windows.Wait(Pause);
            }

            if (Activate(name)) completeCallBack?.Invoke();
        });

    /// <param name="scene">The scene's place in <see cref="Stage.Scenes"/>.</param>
    public void LoadScene(int scene, Action<float>? progresUpdate = null, Action? completeCallBack = null) =>
        LoadScene(stage.Scenes.Keys.ElementAtOrDefault(scene) ?? $"#{scene}", progresUpdate, completeCallBack);

    public void ReLoadCurrentScene() => LoadScene(GetCurrentSceneName());

    /// <summary>Opens a game's scene with its downloaded pictures, behind the loading popup. The lobby always opens at once.</summary>
    public void LoadDynamicScene(string sceneName, bool directLoad = false)
    {
        if (sceneName.Contains(SceneKeys.Lobby)) LoadAtOnce(SceneKeys.Lobby);
        else if (directLoad) LoadAtOnce(sceneName);
        else Begin(sceneName, async name =>
        {
            stage.KillTweens();
            var bar = await ShowPopup();
            var content = app.Content.Load(SceneKeys.KeyOf(name));
            await Fill(bar, () => 0, _ => content.IsCompleted);
            bar.SetFillAmount(1);
            Activate(name, await content);
        });
    }

    /// <summary>Opens a built-in scene in the next frame, with no popup.</summary>
    public void LoadAtOnce(string sceneName) => Begin(sceneName, async name =>
    {
        await Task.Yield();
        Activate(name);
    });

    /// <summary>Opens a game's scene with its downloaded pictures, with no popup.</summary>
    public void LoadByKey(string key) => Begin(key, async name =>
    {
        await Task.Yield();
        Activate(name, await app.Content.Load(SceneKeys.KeyOf(name)));
    });

    void Begin(string key, Func<string, Task> load)
    {
        var name = SceneKeys.NameOf(key);
        if (name == target) return;

        stage.Log.LogDebug("Scene name {Name} index {Index}", name, stage.Scenes.IndexOf(name));
        routine?.Stop();
        target = name;
        routine = windows.Run(async () =>
        {
            try
            {
                await load(name);
            }
            catch
            {
                Finish();
                throw;
            }
        });
    }

    async Task<PSlider> ShowPopup()
    {
        var shown = popup ??= windows.ShowPopUp(() => new LoadingPopup())!;
        shown.Bar.SetFillAmount(0);
        await windows.Until(() => shown.IsVisible);
        return shown.Bar;
    }

    async Task Fill(PSlider bar, Func<float> realProgress, Func<LoadPace, bool> done, Action<float>? report = null)
    {
        var (pace, began) = (new LoadPace(), stage.Time);
        while (!done(pace))
        {
            pace.Step(stage.Time - began, realProgress());
            bar.SetFillAmount(pace.Shown);
            report?.Invoke(pace.Shown);
            await windows.Wait(pace.StepSeconds);
        }

        stage.Log.LogDebug("------------->SceneActivation -  Load time: {Seconds}", stage.Time - began);
    }

    bool Activate(string name, SpriteAtlas? pictures = null)
    {
        // First, because the new scene may ask for another one as it starts.
        Finish();
        if (!stage.Open(name))
        {
            app.ShowToast(CannotOpen);
            return false;
        }

        if (pictures is not null) SpriteAtlasUtil.Assign(pictures, stage.Scene!);
        return true;
    }

    void Finish()
    {
        popup?.CloseWindow();
        (popup, routine, target) = (null, null, null);
    }
}
