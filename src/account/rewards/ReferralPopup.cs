using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

/// <summary>The invitation and the list of referred players: side by side in landscape, one above the other in portrait.</summary>
sealed class ReferralPopup : Popup
{
    static readonly ButtonStyle Blue = Skins.Solid(new SKColor(0xFF1F78BD), new SKColor(0xFF15578F));

    public ReferralPopup() : base("Refer & Earn")
    {
        var banner = new Headline("noto:money-bag", 84, "Invite your friends", "Earn a bonus for each one who joins with your code.");
        var code = new Row(new Column(Ui.Note(ShareManager.referralPrefix), Code).Grow(), Copy)
        { Background = Skins.Well, Padding = (20, 16), Gap = 12 };
        var ways = new Stack(vertical: true, WhatsApp, Telegram, Email) { Gap = 12 };
        var invitation = new Column(banner, code, Inputs.Captioned("Share your invitation", ways)) { Gap = 16 };
        var friends = new Column(Ui.Heading("Referral history"), History.Grow()) { Gap = 10 };
        var layout = Body.Add(new Stack(vertical: false, invitation, friends.Grow()) { Gap = 26, Align = Align.Stretch }.Grow());
        PanelWidth = 1100;
        WhenTurned(portrait =>
        {
            (layout.Vertical, ways.Vertical) = (portrait, !portrait);
            (invitation.Width, PanelHeight) = portrait ? ((float?)null, 960) : (420, 540);
            foreach (var way in ways.Children) way.Weight = portrait ? 1 : 0;
        });
    }

    public Label Code { get; } = new("", Texts.Amount.Sized(30) with { Tracking = 0.08f }, TextFit.Shrink);
    public Button Copy { get; } = Ui.Primary("Copy", "lucide:copy");
    public Button WhatsApp { get; } = Ui.Button(Skins.Green, Texts.Strong, "WhatsApp", "lucide:message-circle");
    public Button Telegram { get; } = Ui.Button(Blue, Texts.Strong, "Telegram", "lucide:send");
    public Button Email { get; } = Ui.Secondary("E-mail", "lucide:mail");

    public DataTable<Refferearnlog> History { get; } = new(
        new("ID", 0.7f, friend => friend.referred_user_id),
        new("Name", 2, friend => friend.name),
        new("Earned", 1, friend => friend.coin, Align.End) { Color = _ => Theme.Gold },
        new("Joined", 1.3f, friend => ServerDate.Format(friend.added_date), Align.End))
    { EmptyText = "Nobody has joined with your code yet" };
}
