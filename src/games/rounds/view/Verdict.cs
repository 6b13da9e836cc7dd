namespace Ulvanta.Games.Rounds;

/// <summary>A gold pill that pops up to say in words how a round ended.</summary>
public sealed class Verdict : Label
{
    public Verdict()
        : base("", Texts.Title.Sized(22).In(Theme.Ink)) => (Padding, Background, Visible) = ((20, 4), Skins.GoldPill.Normal, false);

    /// <summary>An empty text announces nothing.</summary>
    public void Announce(string text)
    {
        (Text, Visible, Scale) = (text, text != "", 0);
        this.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
