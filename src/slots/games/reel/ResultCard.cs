namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// A round's result, bouncing into the side panel under the round's win: it hides neither the reels that it speaks of nor a
/// toast, and the next bet stays in reach while it shows.
/// </summary>
sealed class ResultCard : Column
{
    static readonly Skin Plaque = new(Theme.Dusk, 18)
    {
        Bottom = Theme.Night,
        Border = Theme.Gold,
        BorderWidth = 2,
        Shadow = 12,
        ShadowDrop = 0,
        ShadowColor = Theme.Gold.WithOpacity(0.5f),
    };

    readonly float bounceSeconds;

    public ResultCard(string name, string picture, string title, float bounceSeconds)
    {
        (Name, this.bounceSeconds) = (name, bounceSeconds);
        Amount = new Label("", Texts.Strong.Sized(30).In(Theme.Gold), TextFit.Shrink) { Name = name + " amount", Align = Align.Center };
        Add(
            Ui.Illustration(picture, 64),
            new Label(title, Texts.Title.Sized(20), TextFit.Wrap) { Align = Align.Center }.FillWidth(),
            Amount.FillWidth());
        (Gap, Align, Background, Padding, Interactive) = (6, Engine.Align.Center, Plaque, (10, 14), false);
        Visible = false;
    }

    public Label Amount { get; }

    /// <summary>Completes once it has come in. It stays until the next round opens.</summary>
    public async Task ShowPopup()
    {
        (Visible, Scale) = (true, 0);
        await this.ScaleTo(1, bounceSeconds).Eased(Ease.OutBack);
    }

    public void Hide() => Visible = false;
}
