/*
 * Shows a caption, a text and up to three buttons, and records which one was clicked. SetMessage
 * fills the box and picks the buttons before it is shown. Each click stores its answer and closes
 * the window, and the code that opened the box reads Answer once the closing has ended.
 */
namespace Ulvanta.Core;

public enum MessageAnswer { None, Yes, Cancel, No }

/// <summary>The kit's message box, with up to three answers.</summary>
public class WarningMessController : PopUpsController
{
    readonly Label caption = new("", Texts.Title, TextFit.Shrink);
    readonly Label message = new("", Texts.Body.Sized(17), TextFit.Wrap);
    readonly Row answers;

    public WarningMessController()
    {
        answers = new Row(noButton.Grow().OnTap(No_Click), yesButton.Grow().OnTap(Yes_Click)) { Gap = 12, Margin = (0, 12, 0, 0) };
        var header = new Row(caption.Grow(), cancelButton.OnTap(Cancel_Click)) { Gap = 12, Height = 44 };
        Content = new Column(header, message, answers) { Background = Skins.Dialog, Width = 500, Padding = (28, 20, 28, 28), Gap = 14 };
        Panel.Add(Content);
        // Going back counts as Cancel when that button is shown, and otherwise as No.
        Back = () => (cancelButton.Visible ? cancelButton : noButton).Click();
    }

    public Button yesButton { get; } = Ui.Primary("Yes");

    public Button noButton { get; } = Ui.Secondary("No");

    public Button cancelButton { get; } = Ui.IconButton("lucide:x", "Close");

    /// <summary>
    /// Stays None when the box closes without a click, as after a timed message, and then no
    /// answer's callback runs.
    /// </summary>
    public MessageAnswer Answer { get; private set; }

    public string Caption { get => caption.Text; set => caption.Text = value; }

    public string Message { get => message.Text; set => message.Text = value; }

    /// <summary>The caption row, the text and the answers, for a derived box to add its art to.</summary>
    protected Column Content { get; }

    public void SetMessage(string caption, string message, bool yesShown, bool cancelShown, bool noShown)
    {
        (Caption, Message) = (caption, message);
        (yesButton.Visible, cancelButton.Visible, noButton.Visible) = (yesShown, cancelShown, noShown);
        // The cancel button sits in the header, so it alone does not keep this row visible.
        answers.Visible = yesShown || noShown;
    }

    public void Yes_Click() => CloseWith(MessageAnswer.Yes);

    public void Cancel_Click() => CloseWith(MessageAnswer.Cancel);

    public void No_Click() => CloseWith(MessageAnswer.No);

    void CloseWith(MessageAnswer answer)
    {
        // Set before closing, because the close callback chooses what to run by it.
        Answer = answer;
        CloseWindow();
    }
}
