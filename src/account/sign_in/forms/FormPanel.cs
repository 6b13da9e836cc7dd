namespace Ulvanta.Account.SignIn;

/// <summary>One form of the sign-in screen: a title, a line of explanation, its fields and the button that sends it.</summary>
abstract class FormPanel : Column
{
    const int LongestMobile = 15;

    readonly Row header;

    protected FormPanel(string title, string explanation, string submit)
    {
        header = new Row(new Label(title, Texts.Title.Sized(30), TextFit.Shrink).Grow()) { Gap = 14, Height = 44 };
        Explanation = Ui.Note(explanation).Spaced((0, -6, 0, 6));
        Submit = Ui.Primary(submit).Tall(52);
        (Background, Padding, Gap) = (Skins.Dialog, (36, 28, 36, 30), 14);
        this.FillWidth().Centered().Hide().Add(header, Explanation);
    }

    public Button Submit { get; }

    protected Label Explanation { get; }

    /// <summary>Gives the form a back button, which Esc presses too.</summary>
    public void OnBack(Action goBack) => Back = header.Insert(0, Ui.IconButton("lucide:arrow-left", "Back").OnTap(goBack)).Click;

    /// <summary>The caret goes to the first field that is still empty.</summary>
    public void FocusFirstField()
    {
        var fields = this.Subtree().OfType<TextField>().ToList();
        (fields.Find(field => field.Text == "") ?? fields[0]).Focus();
    }

    protected static TextField MobileField() => Inputs.Digits("Mobile number", LongestMobile, "lucide:smartphone");

    protected void SubmitOnEnter(TextField field) => field.Submitted += Submit.Click;
}
