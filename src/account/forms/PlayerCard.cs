namespace Ulvanta.Account.Forms;

/// <summary>The signed-in player's picture, name, id and wallet on a lit plate. It follows the stored values.</summary>
sealed class PlayerCard : Row
{
    public PlayerCard(float pictureSize)
    {
        var name = new Label("", Texts.Heading.Sized(22), TextFit.Ellipsis);
        var id = new Label("", Texts.Body.In(Theme.Quiet.Lighten(0.3f)), TextFit.Ellipsis);
        var wallet = Ui.Amount();
        Avatar = new AvatarView(pictureSize);
        (Background, Padding, Gap) = (Plates.Sunburst, 18, 18);
        Add(Avatar, new Column(name, id, new Row(new Picture(Chips.Coin).Sized(22), wallet.Grow()) { Gap = 8 }) { Gap = 3 }.Grow());

        Configuration.Store.Watch(this, "name", () => name.Text = Configuration.GetName());
        Configuration.Store.Watch(this, "id", () => id.Text = "ID :" + Configuration.GetId());
        Configuration.WatchWallet(this, () => wallet.Text = Configuration.GetWallet());
        SpriteManager.Instance.WatchProfileImage(this, picture => Avatar.Sprite = Preview ?? picture);
    }

    /// <summary>A picture that is not saved yet, shown in place of the player's own.</summary>
    public Sprite? Preview { get; set => Avatar.Sprite = (field = value) ?? SpriteManager.Instance.profile_image; }

    AvatarView Avatar { get; }
}
