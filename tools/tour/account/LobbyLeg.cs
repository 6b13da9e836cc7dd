/*
 * Walks a guest through the lobby and its popups, with a named stop at the states worth seeing.
 * Walk lends its player to ShowTournaments and ShowUpdate, which register HTTP replies before they
 * open the screen that depends on them. It then disposes of that player and starts a second world,
 * whose network goes down before the home page opens.
 */
using Ulvanta.Account.Lobby;

namespace Ulvanta.Tour;

/// <summary>The lobby with its tabs and popups.</summary>
sealed class LobbyLeg() : Leg("account")
{
    protected override void Walk()
    {
        var player = World.At(wallet: 12450, guest: true);
        player.App.Images.bannerloaded = false;
        player.Open("HomePage").Sees("Let's play");
        Stop(player, "lobby-welcome");
        player.Tap("Let's play");
        Stop(player, "lobby");

        // Taps at most twice, and stops sooner when the button cannot be tapped, so a lobby with
        // fewer pages passes too.
        for (var page = 0; page < 2 && player.CanTap("More games"); page++) player.Tap("More games");
        Stop(player, "lobby-more", settle: 1);
        foreach (var tab in new[] { "Rummy", "Small Games", "Slots" })
        {
            player.Tap(tab);
            // "Small Games" gives the stop "lobby-small-games".
            Stop(player, "lobby-" + tab.ToLowerInvariant().Replace(' ', '-'));
        }

        player.Tap("All");
        var download = player.Find<GameTile>("Dragon Tiger").Progress;
        download.UpdateProgress(0.37f);
        Stop(player, "lobby-download");
        download.Hide();

        player.Tap("Add Cash");
        Stop(player, "lobby-guest");
        player.Tap("Not now");
        player.Tap("Notifications");
        Stop(player, "notifications");
        player.Tap("2");
        Stop(player, "notifications-picture");

        ShowTournaments(player.Open("HomePage"));
        ShowUpdate(player);
        player.Dispose();

        player = World.At();
        player.Network.Down = true;
        player.Open("HomePage").Sees("Try again");
        Stop(player, "lobby-unreachable");
    }

    void ShowTournaments(Player player)
    {
        // The local server's own two, each with its picture, and one that names none.
        (string Name, string Image)[] types = [("Quick Cup", "quick_cup.png"), ("Grand Cup", "grand_cup.png"), ("Knockout", "")];
        // The position serves as the id: Quick Cup is 0, Grand Cup 1 and Knockout 2.
        var data = types.Select((type, id) => new { id, name = type.Name, image = type.Image });
        player.Network.Http.Reply("/rummy-tournament/types", new { code = 200, data });
        player.Find<HomePage>().ShowTournamentType();
        Stop(player, "tournament-types");
    }

    void ShowUpdate(Player player)
    {
        var user = new { name = "Priya", wallet = "12450.00" };
        // Registered before the home page opens again, because the notice expected below depends
        // on this profile reply.
        player.Network.Http.Reply("/User/profile", new { code = 200, user_data = new[] { user }, setting = new { app_version = "17" } });
        player.Open("HomePage").Sees("Update available");
        Stop(player, "lobby-update");
    }
}
