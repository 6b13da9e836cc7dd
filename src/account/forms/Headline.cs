namespace Ulvanta.Account.Forms;

/// <summary>The strip at the top of a page: an illustration in a burst of light, beside what the page is for.</summary>
sealed class Headline : Row
{
    readonly Label heading = new("", Texts.Heading.Sized(22), TextFit.Shrink);
    readonly Label note = new("", Texts.Quiet.In(Theme.Text), TextFit.Wrap);

    public Headline(string illustration, float size, string heading = "", string note = "")
    {
        (Background, Padding, Gap, Heading, Note) = (Plates.Sunburst, 16, 20, heading, note);
        Add(Ui.Illustration(illustration, size), new Column(this.heading, this.note) { Gap = 2 }.Grow());
    }

    public string Heading { get => heading.Text; set => heading.Text = value; }

    public string Note { get => note.Text; set => note.Text = value; }
}
