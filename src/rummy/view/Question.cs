namespace Ulvanta.Rummy.View;

/// <summary>A yes-or-no popup. Saying no closes it; whoever acts on a yes decides whether it closes.</summary>
sealed class Question : Popup
{
    public Question(string title, string illustration, string message, string no, Button yes) : base(title)
    {
        (PanelWidth, Yes) = (520, yes);
        Dismissed += () => Declined?.Invoke();
        Body.Add(
            new Row(Ui.Illustration(illustration, 64), new Label(message, Texts.Body.Sized(17), TextFit.Wrap).Grow()) { Gap = 18 },
            new Row(Ui.Secondary(no).Grow().OnTap(CloseButton.Click), yes.Grow()) { Gap = 12, Margin = (0, 10, 0, 0) });
    }

    public event Action? Declined;

    public Button Yes { get; }
}
