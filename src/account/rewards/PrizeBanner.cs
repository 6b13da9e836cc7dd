using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

/// <summary>A prize in a burst of light, beside a headline.</summary>
sealed class PrizeBanner : Row
{
    readonly Label heading = new("", Texts.Heading.Sized(22), TextFit.Shrink);
    readonly Label note = new("", Texts.Quiet.In(Theme.Text), TextFit.Wrap);

    public PrizeBanner(string illustration)
    {
        (Background, Padding, Gap) = (Plates.Sunburst, 18, 18);
        Add(Ui.Illustration(illustration, 76), new Column(heading, note) { Gap = 2 }.Grow());
    }

    public string Heading { get => heading.Text; set => heading.Text = value; }

    public string Note { get => note.Text; set => note.Text = value; }
}
