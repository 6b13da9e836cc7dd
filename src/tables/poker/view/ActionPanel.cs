namespace Ulvanta.Tables.Poker.View;

/// <summary>The moves of the player's turn: fold, then call and raise, or check; and a raise of the player's own size.</summary>
sealed class ActionPanel : Row
{
    const float UprightWidth = 672;
    const float UprightHeight = 64;

    readonly Row moves;
    readonly Row raising;
    readonly Column sliding;

    public ActionPanel(bool withCall)
    {
        (Gap, Padding, Background, Align) = (10, (14, 10), Skins.Panel, Align.Center);
        Slider.Width = 180;
        moves = new Row(Fold) { Gap = 10, Align = Align.Center };
        if (withCall) moves.Add(Call, Raise);
        else moves.Add(Check);
        sliding = new Column(SliderText, Slider) { Gap = 2, Align = Align.Center };
        raising = new Row(sliding, SliderRaise) { Gap = 10, Align = Align.Center };
        Add(moves, raising);
    }

    public Button Fold { get; } = Ui.Danger("Fold", "lucide:x").Named("Fold");
    public Button Call { get; } = Ui.Primary("CALL").Named("Call");
    public Button Raise { get; } = Ui.Primary("RAISE").Named("Raise");
    public Button Check { get; } = Ui.Primary("CHECK").Named("Check");
    public Slider Slider { get; } = Inputs.Slider(0, 100, 1);
    public Label SliderText { get; } = new Label("0.00", Texts.Amount.Sized(15)) { Align = Align.Center }.Named("Slider amount");
    public Button SliderRaise { get; } = Ui.Secondary("RAISE", "lucide:trending-up").Named("Slider raise");

    /// <summary>
    /// Wide, one strip along the bottom. Upright, the whole width: the raise of the player's own size above, and the
    /// three moves below it, large, where the thumb rests.
    /// </summary>
    public void Arrange(bool upright)
    {
        (Vertical, Width, Align) = (upright, upright ? UprightWidth : null, upright ? Align.Stretch : Align.Center);
        if (upright) Insert(0, raising);
        else Add(raising);
        sliding.Grow(upright ? 1 : 0);
        (Slider.Width, sliding.Align) = (upright ? null : 180, upright ? Align.Stretch : Align.Center);
        foreach (var button in moves.Children)
        {
            (button.Weight, button.Height) = (upright ? 1 : 0, upright ? UprightHeight : Ui.ControlHeight);
        }

        SliderRaise.Height = upright ? UprightHeight : Ui.ControlHeight;
    }
}
