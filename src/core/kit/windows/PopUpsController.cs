namespace Ulvanta.Core;

/// <summary>
/// A window of the slot kit, opened by a <see cref="GuiController"/>. It opens once and closes once, and takes no input
/// while it moves. A derived window fills <see cref="Panel"/>.
/// </summary>
public class PopUpsController : Node
{
    bool open, close;

    public PopUpsController()
    {
        this.Fill().Floating();
        Fader = new GuiFader_v2(this);
        SetControlActivity(false);
    }

    public event Action<PopUpsController>? OpenEvent;

    public event Action<PopUpsController>? CloseEvent;

    public GuiFader_v2 Fader { get; }

    public Node Panel => Fader.guiPanel;

    /// <summary>The key by which the manager finds the window.</summary>
    public string description { get; set; } = "";

    public bool playOpen { get; set; } = true;

    public bool playClose { get; set; } = true;

    /// <summary>True from the end of the opening to the end of the closing.</summary>
    public bool IsVisible { get; private set; }

    public void PopUpInit(Action<PopUpsController>? openHandler, Action<PopUpsController>? closeHandler)
    {
        OpenEvent += openHandler;
        CloseEvent += closeHandler;
    }

    /// <summary>Fills the window, just before it appears.</summary>
    public virtual void RefreshWindow()
    {
    }

    public void SetControlActivity(bool activity) => Panel.Interactive = activity;

    public void ShowWindow(bool? playSound = null)
    {
        if (open) return;
        open = IsModal = true;
        RefreshWindow();
        playOpen = playSound ?? playOpen;
        if (playOpen) SoundMaster.Instance?.SoundPlayOpenWindow();
        Fader.FadeIn(0, () =>
        {
            SetControlActivity(true);
            IsVisible = true;
            OpenEvent?.Invoke(this);
        });
    }

    public void CloseWindow()
    {
        if (close) return;
        (close, IsModal, Back) = (true, false, null);
        SetControlActivity(false);
        if (playClose) SoundMaster.Instance?.SoundPlayCloseWindow();
        Fader.FadeOut(0, () =>
        {
            IsVisible = false;
            CloseEvent?.Invoke(this);
        });
    }

    /// <summary>After the delay, calls back and then closes.</summary>
    public void CloseWindow(float delay, Action? callBack = null) =>
        TweenExt.DelayAction(this.Closest<GuiController>() ?? (Node)this, delay, callBack + CloseWindow);
}
