/*
 * Draws up to eight avatar tiles from the profile each time the popup opens. A tap leads to Pick,
 * which takes the price if needed, stores the choice, then refreshes the dashboard and draws the
 * tiles again.
 */
using Ulvanta.Ludo.Profile;

namespace Ulvanta.Ludo.Dashboard;

/// <summary>The avatars: an owned one is chosen with a tap, any other costs its price in chips.</summary>
sealed class AvatarShop
{
    readonly LudoProfile profile;
    readonly DashboardController dashboard;
    readonly Grid tiles = new(4) { Gap = new Vector2(12) };

    public AvatarShop(LudoProfile profile, DashboardController dashboard)
    {
        (this.profile, this.dashboard) = (profile, dashboard);
        Popup = new Popup("Avatars") { PanelWidth = 520 };
        Popup.Body.Add(Ui.Note($"Tap one of yours to use it. A new one costs {LudoProfile.AvatarPrice} chips."), tiles);
        Popup.Opened += Fill;
    }

    public Popup Popup { get; }

    void Fill()
    {
        tiles.Clear();
        var count = Math.Min(8, Avatars.All.Count);
        var owned = profile.OwnedAvatars(count);
        for (var i = 0; i < count; i++)
        {
            // Copied for the tap handler: a captured i would have reached count by the time of any
            // tap.
            var avatar = i;
            var caption = avatar == profile.Avatar ? "In use" : owned[avatar] ? "Yours" : $"{LudoProfile.AvatarPrice}";
            var tile = new Button(avatar == profile.Avatar ? Skins.Chosen : Skins.Choice, new Column(
                new AvatarView(64, Avatars.All[avatar]) { Ring = owned[avatar] ? Theme.Good : Theme.Line }.Centered(),
                new Label(caption, Texts.Small) { Align = Align.Center })
            {
                Gap = 6,
                Padding = 8,
            }.Fill())
            {
                Name = $"Avatar {avatar}",
            }.Sized(104, 118);
            tiles.Add(tile.OnTap(() => Pick(avatar, owned[avatar], count)));
        }
    }

    void Pick(int avatar, bool owned, int count)
    {
        if (!owned)
        {
            // Exactly the price is enough. With less, the message is shown and neither chips nor
            // avatar change.
            if (profile.Chips < LudoProfile.AvatarPrice)
            {
                dashboard.LowBalance(LudoProfile.AvatarPrice);
                return;
            }

            profile.Chips -= LudoProfile.AvatarPrice;
        }

        profile.UseAvatar(avatar, count);
        dashboard.Refresh();
        // Each tile's handler holds the owned flag from when it was drawn; without new tiles, a
        // second tap on a bought avatar would charge again.
        Fill();
    }
}
