namespace Ulvanta.Account.Forms;

/// <summary>A form's gold button. It shows that a request is under way, while the popup around it can still be left.</summary>
sealed class SubmitButton : Button
{
    readonly Label caption;
    readonly Label waiting = new("Please wait...", Texts.Strong.In(Theme.Ink));

    public SubmitButton(string text) : base(Skins.Gold)
    {
        caption = new Label(text, waiting.Style);
        (Height, MinSize, Padding) = (Ui.ControlHeight, new(220, 0), (22, 0));
        Add(caption.Centered(), waiting.Centered().Hide());
    }

    public async Task<T> During<T>(Task<T> request)
    {
        (caption.Visible, waiting.Visible) = (false, true);
        try
        {
            return await request;
        }
        finally
        {
            (caption.Visible, waiting.Visible) = (true, false);
        }
    }
}
