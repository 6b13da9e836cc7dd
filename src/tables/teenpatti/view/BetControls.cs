namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>
/// The player's moves, which open for the player's turn: pack, see, show or side show, and the two stakes. Wide, they stand
/// in one row; upright, the stakes go under the rest, and every button grows to share the width.
/// </summary>
sealed class BetControls : Row
{
    const float UprightHeight = 60;

    readonly Button[] all;

    public BetControls()
    {
        (Gap, Padding, Background) = (10, (14, 10), Skins.Panel);
        all = [Pack, See, SideShow, Show, Single, Double];
        Add(new Row(Pack, See, SideShow, Show) { Gap = 10 }, new Row(Single, Double) { Gap = 10 });
    }

    public Button Pack { get; } = Ui.Danger("Pack", "lucide:x").Named("Pack");
    public Button See { get; } = Ui.Secondary("See", "lucide:eye").Named("See");
    public Button Show { get; } = Ui.Secondary("Show", "lucide:swords").Named("Show");
    public Button SideShow { get; } = Ui.Secondary("Side Show", "lucide:arrow-left-right").Named("Side Show");
    public Button Single { get; } = Ui.Primary("Blind").Named("Blind");
    public Button Double { get; } = Ui.Primary("Blind 2x").Named("Blind 2x");

    /// <summary>Blind stakes until the player has seen the cards, and chaal after.</summary>
    public void Label(bool seen, string single, string twice)
    {
        (Single.Name, Double.Name) = seen ? ("Chaal", "Chaal 2x") : ("Blind", "Blind 2x");
        Single.Text = $"{Single.Name} {single}";
        Double.Text = $"{Double.Name} {twice}";
        See.Visible = !seen;
    }

    public void Offer(bool show, bool sideShow) => (Show.Visible, SideShow.Visible) = (show, sideShow);

    public void Upright(bool upright)
    {
        Vertical = upright;
        foreach (var button in all) (button.Weight, button.Height) = upright ? (1f, UprightHeight) : (0f, Ui.ControlHeight);
    }
}
