using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The kit's window manager. A screen adds one in front of its own content. A template is whatever makes a new window.</summary>
public class GuiController : Node
{
    readonly List<PopUpsController> PopupsList = [];

    public GuiController() => this.Fill().Floating();

    /// <summary>The current screen's manager.</summary>
    public static GuiController? Instance => Stage.Current.Scene?.Subtree().OfType<GuiController>().FirstOrDefault();

    /// <summary>The templates that can be opened by description.</summary>
    public Dictionary<string, Func<PopUpsController>> popUpPrefabs { get; } = [];

    public Func<WarningMessController> MessageWindowPrefab { get; set; } = () => new WarningMessController();

    /// <summary>A window counts from the end of its opening to the end of its closing.</summary>
    public bool HasNoPopUp => PopupsList.Count == 0;

    public bool IsActive => Interactive;

    public IReadOnlyList<PopUpsController> GetAllPopUps() => PopupsList;

    public void SetControlActivity(bool activity) => Interactive = activity;

    /// <param name="position">For a window that is created at a custom position.</param>
    public T? ShowPopUp<T>(
        Func<T>? prefab, Action? openCallBack = null, Action? closeCallBack = null, Node? parent = null, Vector2? position = null)
        where T : PopUpsController
    {
        if (prefab is null) return null;
        var window = (parent ?? this).Add(prefab());
        if (position is { } place) window.Fader.winOptions = window.Fader.winOptions with { position = place };
        window.Fader.PlacePanel();
        window.PopUpInit(
            _ =>
            {
                PopupsList.Add(window);
                Invoke(openCallBack);
            },
            _ =>
            {
                PopupsList.Remove(window);
                window.Destroy();
                Invoke(closeCallBack);
            });
        window.ShowWindow();
        return window;
    }

    public PopUpsController? ShowPopUpByDescription(string description)
    {
        var window = ShowPopUp(GetPopUpPrefabByDescription(description));
        window?.description = description;
        return window;
    }

    public Func<PopUpsController>? GetPopUpPrefabByDescription(string description) =>
        Found(popUpPrefabs.GetValueOrDefault(description), "Prefab", description);

    public PopUpsController? GetPopUpWindowByDescription(string description) =>
        Found(PopupsList.Find(window => window.description == description), "Window", description);

    public WarningMessController ShowMessageWithCloseButton(string caption, string message, Action cancel) =>
        ShowMessageWithYesNoCloseButton(caption, message, null, cancel, null);

    public WarningMessController ShowMessageWithYesCloseButton(string caption, string message, Action yes, Action cancel) =>
        ShowMessageWithYesNoCloseButton(caption, message, yes, cancel, null);

    public WarningMessController ShowMessageWithYesNoButton(string caption, string message, Action yes, Action no) =>
        ShowMessageWithYesNoCloseButton(caption, message, yes, null, no);

    /// <summary>Only the answers that have a callback get a button. The callback runs when the box has gone.</summary>
    public WarningMessController ShowMessageWithYesNoCloseButton(
        string caption, string message, Action? yes, Action? cancel, Action? no, Func<WarningMessController>? prefab = null)
    {
        var box = (prefab ?? MessageWindowPrefab)();
        box.SetMessage(caption, message, yes is not null, cancel is not null, no is not null);
        ShowPopUp(() => box, closeCallBack: () =>
            (box.Answer switch { MessageAnswer.Yes => yes, MessageAnswer.Cancel => cancel, MessageAnswer.No => no, _ => null })?.Invoke());
        return box;
    }

    /// <summary>A box without buttons, which calls back after the show time and then closes.</summary>
    public WarningMessController ShowMessage(
        string caption, string message, float showTime, Action? completeCallBack = null, Func<WarningMessController>? prefab = null)
    {
        var box = ShowMessageWithYesNoCloseButton(caption, message, null, null, null, prefab);
        box.CloseWindow(showTime, completeCallBack);
        return box;
    }

    T? Found<T>(T? match, string kind, string description) where T : class
    {
        if (description == "") return null;
        if (match is null) Stage.Log.LogDebug("{Kind} not found : {Description}", kind, description);
        return match;
    }
}
