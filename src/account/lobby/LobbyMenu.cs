/*
 * Builds the lobby's bottom bar from six buttons that share one layout, made by Entry. HomePage
 * gives each button its action. A turn of the screen is handled in two places: the bar sets its
 * own height, and each entry rearranges its icon and caption.
 */
namespace Ulvanta.Account.Lobby;

/// <summary>The bar at the lobby's foot. In portrait each icon stands above its caption.</summary>
sealed class LobbyMenu : Row
{
    public LobbyMenu()
    {
        (Background, Padding, Gap, Align) = (Skins.Panel, 6, 4, Engine.Align.Stretch);
        Add(Withdraw, Statement, MyHistory, Refer, Bonus, Support);
        // Must leave room for the stacked entries: 84 less the padding of 6 above and below gives
        // 72.
        WhenTurned(portrait => Height = portrait ? 84 : 64);
    }

    public Button Withdraw { get; } = Entry("Withdraw", "lucide:banknote");
    public Button Statement { get; } = Entry("Statement", "lucide:receipt-text");
    public Button MyHistory { get; } = Entry("My History", "lucide:clock");
    public Button Refer { get; } = Entry("Refer & Earn", "lucide:users");
    public Button Bonus { get; } = Entry("Bonus", "lucide:gift");
    public Button Support { get; } = Entry("Support", "lucide:life-buoy");

    static Button Entry(string text, string icon)
    {
        var caption = Ui.Text(text);
        var content = new Stack(vertical: false, Ui.Icon(icon, 24, Theme.Gold), caption) { Align = Engine.Align.Center };
        content.WhenTurned(portrait =>
            (content.Vertical, content.Gap, caption.Style) = portrait ? (true, 6, Texts.Body.Sized(15)) : (false, 11, Texts.Body));
        return new Button(Skins.Ghost, content.Centered()).Grow();
    }
}
