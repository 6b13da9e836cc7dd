namespace Ulvanta.Wallet.Common;

/// <summary>A way to pay or be paid: an icon, a name and a line of detail. The chosen one bears a tick.</summary>
sealed class OptionCard : Button
{
    public const float Tall = 60;

    readonly Picture tick = Ui.Icon("lucide:circle-check", 20, Theme.Gold).Hide();

    public OptionCard(string icon, string name, string detail)
        : base(Skins.Choice)
    {
        (Height, Padding) = (Tall, (12, 0));
        var badge = new Node(Ui.Icon(icon, 20, Theme.Gold).Centered()).Sized(38).On(Skins.Flat(Theme.Night));
        var words = new Column(
            new Label(name, Texts.Body with { Font = Fonts.SemiBold }, TextFit.Ellipsis),
            new Label(detail, Texts.Quiet.Sized(14), TextFit.Ellipsis));
        Add(new Row(badge, words.Grow(), tick) { Gap = 10 }.Fill());
    }

    public bool IsChosen
    {
        get => tick.Visible;
        set => (tick.Visible, Style) = (value, value ? Skins.Chosen : Skins.Choice);
    }
}
