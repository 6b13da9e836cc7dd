namespace Ulvanta.Rummy.View;

/// <summary>The player's buttons. They keep their places and grey out, so that none slides under a finger on its way down.</summary>
sealed class ActionBar : Row
{
    const float ButtonWidth = 130;

    /// <summary>Upright, the buttons share the width of the table, large under the thumb.</summary>
    const float UprightWidth = 206;

    public ActionBar()
    {
        Gap = 10;
        Add(drop, groupButton, dicardcardbutton, declareback);
    }

    public Button drop { get; } = Ui.Danger("Drop").Wide(ButtonWidth);

    public Button groupButton { get; } = Ui.Secondary("Group").Wide(ButtonWidth);

    public Button dicardcardbutton { get; } = Ui.Primary("Discard").Wide(ButtonWidth);

    public Button declareback { get; } = Ui.Primary("Declare").Named("Declare back").Wide(ButtonWidth).Padded(0).Hide();

    public void Upright(bool upright)
    {
        foreach (var button in new[] { drop, groupButton, dicardcardbutton, declareback }) button.Width = upright ? UprightWidth : ButtonWidth;
    }

    /// <param name="secondsLeft">Until the hand is shown by itself; 0 where only the player shows it, and null to hide the button.</param>
    public void ShowDeclareBack(int? secondsLeft)
    {
        (declareback.Visible, declareback.Text) = (secondsLeft is not null, secondsLeft > 0 ? $"Declare ({secondsLeft})" : "Declare");
        drop.Visible = dicardcardbutton.Visible = secondsLeft is null;
    }
}
