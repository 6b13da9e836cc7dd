namespace Ulvanta.Core;

/// <summary>The first scene: it fills its bar, then opens the lobby for a known player and the sign-in screen for anyone else.</summary>
public sealed class LoadingManager : Scene
{
    const float Duration = 2;

    readonly LoadingView view;

    public LoadingManager() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        view = Add(new LoadingView());
    }

    /// <summary>What the window shows of this screen while the app starts: its backdrop and the pictures that stand still.</summary>
    public static Sprite Opening { get; } = Sprite.Fitting(LoadingView.PaintStills, opaque: true);

    protected override void Start()
    {
        view.DealFan();
        this.Animate(Duration, view.Bar.SetFillAmount).Eased(Ease.Linear).Then(Route);
    }

    static void Route()
    {
        CommonUtil.CheckLog("+ name " + Configuration.GetName());
        SceneLoader.Instance.LoadScene(Configuration.IsSignedIn ? SceneKeys.Lobby : SceneKeys.SignIn);
    }
}
