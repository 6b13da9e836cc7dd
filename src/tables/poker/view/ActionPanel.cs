namespace Ulvanta.Tables.Poker.View;

/// <summary>The moves of the player's turn: fold, then call and raise, or check; and a raise of the player's own size.</summary>
sealed class ActionPanel : Row
{
    public ActionPanel(bool withCall)
    {
        (Gap, Padding, Background, Align) = (10, (14, 10), Skins.Panel, Align.Center);
        Slider.Width = 180;
        Add(Fold);
        if (withCall) Add(Call, Raise);
        else Add(Check);
        Add(new Column(SliderText, Slider) { Gap = 2, Align = Align.Center }, SliderRaise);
    }

    public Button Fold { get; } = Ui.Danger("Fold", "lucide:x").Named("Fold");
    public Button Call { get; } = Ui.Primary("CALL").Named("Call");
    public Button Raise { get; } = Ui.Primary("RAISE").Named("Raise");
    public Button Check { get; } = Ui.Primary("CHECK").Named("Check");
    public Slider Slider { get; } = Inputs.Slider(0, 100, 1);
    public Label SliderText { get; } = new Label("0.00", Texts.Amount.Sized(15)) { Align = Align.Center }.Named("Slider amount");
    public Button SliderRaise { get; } = Ui.Secondary("RAISE", "lucide:trending-up").Named("Slider raise");
}
