/*
 * Lists a settled bet as captioned rows in a popup; OpenFor empties the body and rebuilds the rows
 * before opening, so one panel can serve bet after bet.
 */
namespace Ulvanta.Betting.ColorVertical;

/// <summary>Everything about one settled bet.</summary>
sealed class DetailsPanel : Popup
{
    public DetailsPanel()
        : base("Bet Details")
    {
        Large.Enlarge(this);
        Body.Gap = 6;
    }

    public void OpenFor(BetIdDetails bet, string round)
    {
        // Colours the status and winnings rows only; the others pass no colour and fall back to
        // the theme's text colour in Line.
        var verdict = bet.Won ? Theme.Good : Theme.BadText;
        Body.Clear();
        Body.Add(
            Line("Bet number", bet.id),
            Line("Period", round),
            Line("Stake", bet.amount),
            Line("Paid to you", bet.user_amount),
            Line("Commission", bet.comission_amount),
            Line("Result", bet.winning),
            Line("Status", bet.Won ? "Passed" : "Failed", verdict),
            Line("Winnings", bet.Won ? bet.winning_amount : "-0.0", verdict),
            Line("Placed", ServerDate.Format(bet.added_date)),
            Line("Selected", ColorSpots.NameOf(bet.bet).ToLowerInvariant()));
        Open();
    }

    /// <summary>
    /// The value takes the width that the caption leaves, shrinks to fit it, and carries the
    /// caption as its node name.
    /// </summary>
    static Row Line(string caption, string value, SKColor? color = null) =>
        new(new Label(caption, Large.Quiet), Large.Value(value, Large.Strong.In(color ?? Theme.Text), Align.End).Named(caption).Grow())
        {
            Background = Skins.Card,
            Height = 60,
            Padding = (20, 0),
            Gap = 16,
        };
}
