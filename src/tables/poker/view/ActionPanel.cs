namespace Ulvanta.Tables.Poker.View;

/// <summary>The moves of the player's turn: fold, then call and raise, or check; and a raise of the player's own size.</summary>
sealed class ActionPanel : Column
{
    const float WideWidth = 400, UprightWidth = 672;
    const float UprightHeight = 64, UprightCaption = 19;

    readonly Row moves;
    readonly Row raising;

    public ActionPanel(bool withCall)
    {
        (Gap, Padding, Background) = (10, (14, 10), Skins.Panel);

        // The slider, the amount it offers and the raise that sends it stand in one well, read as one control.
        raising = new Row(new Column(SliderText, Slider.FillWidth()) { Gap = 2 }.Grow(), SliderRaise)
        {
            Gap = 12,
            Padding = (14, 6, 6, 6),
            Align = Align.Center,
            Background = Skins.Well,
        };
        moves = new Row(Fold.Grow()) { Gap = 10 };
        if (withCall) moves.Add(Call.Grow(), Raise.Grow());
        else moves.Add(Check.Grow());
        Add(raising, moves);
    }

    public Button Fold { get; } = Ui.Danger("Fold", "lucide:x").Named("Fold");
    public Button Call { get; } = Ui.Primary("CALL").Named("Call");
    public Button Raise { get; } = Ui.Primary("RAISE").Named("Raise");
    public Button Check { get; } = Ui.Primary("CHECK").Named("Check");
    public Slider Slider { get; } = Inputs.Slider(0, 100, 1);
    public Label SliderText { get; } = new Label("0.00", Texts.Amount) { Align = Align.Center }.Named("Slider amount");
    public Button SliderRaise { get; } = Ui.Secondary("RAISE", "lucide:trending-up").Named("Slider raise");

    /// <summary>The raise of the player's own size above the three moves; upright, across the width and larger, for the thumb.</summary>
    public void Arrange(bool upright)
    {
        Width = upright ? UprightWidth : WideWidth;
        var (height, caption) = (upright ? UprightHeight : Ui.ControlHeight, upright ? UprightCaption : Texts.Strong.Size);
        foreach (var button in moves.Children.OfType<Button>().Append(SliderRaise))
        {
            button.Height = height;
            button.Caption!.Style = button.Caption.Style.Sized(caption);
        }
    }
}
