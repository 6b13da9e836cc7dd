namespace Ulvanta.Slots.Games;

/// <summary>
/// A result that bounces into a panel beside the reels, rather than over them: it hides neither the board nor the lines that it
/// speaks of, nor a toast, and takes no taps, so the controls beside it stay in reach.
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
    readonly float? killDelay;

    /// <param name="killDelay">Seconds after it has come that it goes by itself; without them it stays until it is hidden.</param>
    public ResultCard(string name, string picture, string title, float bounceSeconds, float? killDelay = null)
    {
        (Name, this.bounceSeconds, this.killDelay) = (name, bounceSeconds, killDelay);
        Amount = new Label("", Texts.Strong.Sized(30).In(Theme.Gold), TextFit.Shrink) { Name = name + " amount", Align = Align.Center };
        Add(
            Ui.Illustration(picture, 64),
            new Label(title, Texts.Title.Sized(20), TextFit.Wrap) { Align = Align.Center }.FillWidth(),
            Amount.FillWidth());
        (Gap, Align, Background, Padding, Interactive) = (6, Engine.Align.Center, Plaque, (10, 14), false);
        Visible = false;
    }

    public Label Amount { get; }

    /// <summary>Completes once it has come in; one that goes by itself is gone by then too.</summary>
    public async Task ShowPopup()
    {
        (Visible, Scale) = (true, 0);
        BringToFront();
        await this.ScaleTo(1, bounceSeconds).Eased(Ease.OutBack);
        if (killDelay is not { } shown)
            return;
        await this.Wait(shown);
        await this.ScaleTo(0, 0.25f).Eased(Ease.InBack);
        Visible = false;
    }

    public void Hide() => Visible = false;
}
