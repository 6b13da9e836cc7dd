namespace Ulvanta.Core;

/// <summary>A popup that says or asks one thing. Each of the static methods opens one on the current scene.</summary>
public class Dialog : Popup
{
    /// <param name="buttons">From left to right. Each closes the dialog.</param>
    public Dialog(string title, string message, params Button[] buttons) : base(title)
    {
        PanelWidth = 500;
        Text = Body.Add(new Label(message, Texts.Body.Sized(17), TextFit.Wrap).Grow());
        Body.Add(new Row(buttons.Select(button => button.Grow().OnTap(Close))) { Gap = 12, Margin = (0, 12, 0, 0) });
    }

    public Label Text { get; }

    public static Popup Message(string title, string message, string ok = "OK") => new Dialog(title, message, Ui.Primary(ok)).OpenOnce();

    public static Popup Confirm(string title, string message, Action onYes, string yes = "Yes", string no = "No")
    {
        var agree = Ui.Primary(yes);
        var dialog = new Dialog(title, message, Ui.Secondary(no), agree);
        agree.OnTap(onYes);
        return dialog.OpenOnce();
    }

    /// <summary>True as soon as the player agrees; false when the dialog is left in any other way.</summary>
    public static Task<bool> Ask(string title, string message, string yes = "Yes", string no = "No")
    {
        var answer = new TaskCompletionSource<bool>();
        Confirm(title, message, () => answer.TrySetResult(true), yes, no).Closed += () => answer.TrySetResult(false);
        return answer.Task;
    }
}
