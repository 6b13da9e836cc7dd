using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

/// <summary>One page of the profile popup: its controls from the top, and its button at the foot.</summary>
abstract class FormPage : Column
{
    bool typedIn;

    protected FormPage(string title, string icon, string saveText)
    {
        (Title, Icon, Gap) = (title, icon, 16);
        Save = new SubmitButton(saveText);
    }

    public string Title { get; }

    public string Icon { get; }

    public SubmitButton Save { get; }

    /// <summary>The player has typed or picked something, which details that arrive late must not replace.</summary>
    public bool IsEdited => typedIn || this.Subtree().OfType<UploadBox>().Any(box => box.Base64 != "");

    protected static Row SideBySide(Node left, Node right) => new(left.Grow(), right.Grow()) { Gap = 16, Align = Engine.Align.Stretch };

    protected static TextField Field(string placeholder, string icon, int longest = 60)
    {
        var field = Inputs.Field(placeholder, icon);
        field.MaxLength = longest;
        return field;
    }

    /// <summary>Lays the page out. Enter in the last field saves, unless a picture comes after it.</summary>
    protected void Compose(string footnote, params Node[] content)
    {
        Add(content);
        if (content.All(node => node.Weight == 0)) Add(new Spacer());
        Add(new Row(Ui.Icon("lucide:info", 18, Theme.Quiet), Ui.Note(footnote).Grow(), Save) { Gap = 10 });

        var fields = this.Subtree().OfType<TextField>().ToList();
        fields.ForEach(field => field.Changed += _ => typedIn = true);
        if (!this.Subtree().OfType<UploadBox>().Any()) fields[^1].Submitted += Save.Click;
    }
}
