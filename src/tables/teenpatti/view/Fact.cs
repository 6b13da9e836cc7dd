namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>
/// A stake of the table as a chip of its own: its mark, its words in the quiet colour and its figure in gold, so that the
/// eye goes to the figure. The chip is named by its whole line, as it would be read out.
/// </summary>
sealed class Fact : Row
{
    readonly string caption;
    readonly Label value = new("", Texts.Strong.Sized(15).In(Theme.Gold), TextFit.Ellipsis) { MaxSize = new Vector2(96, 30) };

    public Fact(string icon, string caption)
    {
        this.caption = caption;
        (Gap, Padding, Align, Background) = (6, (10, 4), Align.Center, Skins.Pill);
        Add(Ui.Icon(icon, 16, Theme.Gold), new Label(caption, Texts.Body.Sized(15).In(Theme.Quiet)), value);
    }

    public string Value
    {
        get => value.Text;
        set => (this.value.Text, Name) = (value, $"{caption} {value}");
    }
}
