/*
 * Lays out the lobby's top strip and keeps the player's details in step with the store. The
 * constructor builds a bar and a separate money row, and the turn handler at its end decides which
 * container holds that row. Name, id and picture arrive through watches set up in PlayerBadge. The
 * buttons carry no actions here: HomePage attaches them, and calls SpinRefresh when a wallet
 * refresh is asked for.
 */
namespace Ulvanta.Account.Lobby;

/// <summary>Who is playing and with how much, as the store has it. In portrait the money moves to a line of its own.</summary>
sealed class LobbyHeader : Column
{
    static readonly ButtonStyle RoundGhost = Skins.Ghost with { Hover = Skins.Flat(SKColors.White.WithAlpha(24)), Pressed = null };

    readonly Picture refreshIcon = Ui.Icon("lucide:refresh-cw", 17, Theme.Quiet);

    public LobbyHeader()
    {
        Player = PlayerBadge();
        RefreshWallet = new Button(RoundGhost, refreshIcon.Centered()) { Name = "Refresh wallet", FocusRadius = Skin.Round }.Sized(44);

        // A new account's balance is not known until its profile arrives, and must not read as zero.
        var wallet = new WalletPill { Format = stored => stored == "" ? "..." : stored, Padding = (9, 0, 0, 0) };
        wallet.Amount.MaxSize = wallet.Amount.MaxSize with { X = 124 };
        wallet.Add(RefreshWallet.Spaced((-6, 0, 0, 0)));

        var money = new Row(wallet, AddCash) { Gap = 12 };
        var wordmark = new Label("ULVANTA", Texts.Title.Sized(34) with { Tracking = 0.06f });
        var brand = new Row(new Picture(Emblem.Mark).Sized(34), wordmark) { Gap = 10 };
        // The badge pads its own left side by 6, so the bar's 18 (24 - 6) puts the avatar on the
        // 24 gutter line.
        var bar = new Row(Player, new Spacer(), Notifications, Settings, brand.Floating().Centered())
        {
            Height = 83,
            Gap = 12,
            Padding = (LobbyView.Gutter - 6, 0, LobbyView.Gutter, 0),
        };
        Add(bar, Ui.Divider());

        WhenTurned(portrait =>
        {
            // Index 2 follows Player and the spacer, so in landscape the money sits at the right,
            // just before Notifications. Reordering the bar's first children means changing this
            // index.
            if (portrait) Add(money);
            else bar.Insert(2, money);
            money.Margin = portrait ? (LobbyView.Gutter, 16, LobbyView.Gutter, 0) : 0;
            // In portrait the pill and Add Cash share the full line equally; in landscape neither
            // grows, which leaves the free width to the spacer.
            wallet.Weight = wallet.Amount.Weight = AddCash.Weight = portrait ? 1 : 0;
            wallet.Height = portrait ? Ui.ControlHeight : 44;
        });
    }

    /// <summary>The picture, name and id, which open the profile.</summary>
    public Button Player { get; }

    public Button RefreshWallet { get; }
    public Button AddCash { get; } = Ui.Primary("Add Cash", "lucide:plus");
    public Button Notifications { get; } = Ui.IconButton("lucide:bell", "Notifications");
    public Button Settings { get; } = Ui.IconButton("lucide:settings", "Settings");

    public void SpinRefresh()
    {
        // Back to zero first, since an icon left at 360 by the last spin would have nowhere to
        // turn.
        refreshIcon.Rotation = 0;
        refreshIcon.RotateTo(360, 0.6f);
    }

    Button PlayerBadge()
    {
        var avatar = new AvatarView(60);
        var name = new Label("", Texts.Strong.Sized(18), TextFit.Ellipsis);
        var id = new Label("", Texts.Quiet, TextFit.Ellipsis);
        SpriteManager.Instance.WatchProfileImage(this, picture => avatar.Sprite = picture);
        Configuration.Store.Watch(this, "name", () => name.Text = Configuration.GetName());
        Configuration.Store.Watch(this, "id", () => id.Text = "ID :" + Configuration.GetId());

        var words = new Column(name, id);
        // Caps the width so that a long name ends in an ellipsis instead of pushing the bar's
        // other buttons aside.
        words.WhenTurned(portrait => words.MaxSize = new Vector2(portrait ? 136 : 360, 60));
        return new Button(Skins.Ghost, new Row(avatar, words) { Gap = 10 }) { Name = "Profile", Padding = (6, 5, 12, 5) };
    }
}
