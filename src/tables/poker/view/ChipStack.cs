namespace Ulvanta.Tables.Poker.View;

/// <summary>An amount on the table as a pile of chips, with the figure beside it for whoever wants it exactly.</summary>
sealed class ChipStack : Row
{
    const float ChipSize = 30;
    const float Step = 5;
    const float Slant = 0.55f;
    const float PileHeight = ChipSize + (PokerRules.MostChips - 1) * Step;

    readonly Node pile = new() { Interactive = false };
    readonly Label amount;

    /// <param name="withAmount">False where the figure stands elsewhere, as the pot's does.</param>
    public ChipStack(bool withAmount = true)
    {
        (Gap, Align, Interactive) = (4, Align.Center, false);
        amount = new Label("", Texts.Amount.Sized(15), TextFit.Shrink) { Background = Skins.Pill, MaxSize = new(120, 30), Align = Align.Center };
        pile.Sized(ChipSize, PileHeight);
        Add(pile);
        if (withAmount) Add(amount.Padded((10, 3)));
        Visible = false;
    }

    public string Text => amount.Text;

    /// <summary>Shows the amount, or nothing for none.</summary>
    public void Show(decimal value)
    {
        pile.Clear();
        var chips = PokerRules.Chips(value);
        for (var i = 0; i < chips.Count; i++)
        {
            // Seen at a slant, each chip is an ellipse laid on the one below, so that the pile shows its height.
            pile.Add(new Picture(Chips.For(chips[i])) { ScaleXY = new(1, Slant) }.Sized(ChipSize).At(0, PileHeight - ChipSize - i * Step));
        }

        amount.Text = Money.Format(value);
        Visible = value > 0;
    }
}
