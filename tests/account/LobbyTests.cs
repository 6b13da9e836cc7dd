/*
 * Drives the lobby the way a player would, by taps, keys, drags and waits, against a scripted
 * network. Tests script replies or hold them back, open the lobby scene, and then check what is on
 * screen, in the configuration or among the requests sent. Scenes behind the tiles are often
 * replaced by empty ones, so that only the way there is tested. Scripted replies must be in place
 * before the step that asks for them, and Unscript clears an old one before the next is set.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Ulvanta.Account.Lobby;
using Ulvanta.App;

namespace Ulvanta.Tests.Account;

public sealed class LobbyTests
{
    [Fact]
    public void Every_game_that_the_app_has_is_offered_and_its_tile_opens_it()
    {
        using var player = Player.At();
        // Only games whose scene is registered can be opened, so the rest of the catalogue is left
        // out here.
        var games = GameCatalogue.Games.Where(game => player.Stage.Scenes.ContainsKey(game.scene)).ToList();
        // Empty scenes stand in for the real games, which keeps their own loading and requests out
        // of this test.
        foreach (var game in games) player.Stage.Scenes[game.scene] = () => new Scene();

        foreach (var game in games)
        {
            player.Open(SceneKeys.Lobby).Tap(game.name);

            // The tournament tile asks for the kind of tournament first.
            if (game.backendname == "tournament_rummy")
            {
                // The types come from the server, so the popup may be there before there is
                // anything to tap.
                player.Until(() => player.All<Tournamenttypedata>().Count > 0);
                player.Tap(player.All<Tournamenttypedata>()[0]);
            }

            player.Reaches(game.scene);
            player.Wait(0.5f);
        }

        // Opening the games leaves these values behind in the configuration, where later screens
        // read them.
        Assert.Equal(("2", "00"), (Configuration.Getpointplayer(), Configuration.Getpointboot()));
    }

    [Fact]
    public void The_lobby_is_worked_by_keyboard_alone_from_the_banners_to_a_tile_out_of_sight()
    {
        using var player = Player.At();
        player.Stage.Scenes["JhandiMunda"] = () => new Scene();
        player.Open(SceneKeys.Lobby).Sees("Dragon Tiger");

        player.TabTo("Notifications");
        player.Press(Key.Enter);
        player.Sees("Welcome to Ulvanta!", within: 2);
        player.Press(Key.Escape);
        player.Until(() => player.All<Popup>().Count == 0);
        // Closing the popup must hand the focus back to the button that opened it, or a keyboard
        // player would lose the place.
        Assert.Equal("Notifications", player.Stage.Input.Focused?.Name);

        var banners = player.All<Node>().FindAll(node => node.Name == "Banner");
        player.TabTo("Settings");
        // The banners are the next stop after Settings, and take the arrow keys from there.
        player.Press(Key.Tab);
        // Starting from banner 0, right, right and left lead to 1, 2 and 1.
        foreach (var (key, shown) in new[] { (Key.Right, 1), (Key.Right, 2), (Key.Left, 1) })
        {
            player.Press(key);
            player.Wait(1);
            // Checks two things at once: a single banner is in sight, and it is the expected one.
            Assert.Same(banners[shown], Assert.Single(banners, Eyes.IsInSight));
        }

        player.TabTo("Small Games");
        player.Press(Key.Enter);
        // The filter must really drop the tile, so that finding it again under All proves the
        // second key press, this time with Space.
        Assert.DoesNotContain("Jhandi Munda", Tiles(player));
        player.TabTo("All");
        player.Press(Key.Space);

        var tile = player.Find<GameTile>("Jhandi Munda");
        // Guards the test itself: were the tile in sight from the start, the focus would not have
        // to scroll to it.
        Assert.False(Eyes.IsInSight(tile));
        player.TabTo("Jhandi Munda");
        player.Wait(1);
        Assert.True(Eyes.IsInSight(tile));
        player.Press(Key.Enter);
        player.Reaches("JhandiMunda");
    }

    [Fact]
    public void The_strip_of_games_comes_to_rest_on_whole_tiles_and_fades_the_one_that_its_edge_cuts()
    {
        using var player = Player.At();
        player.Open(SceneKeys.Lobby).Sees("Dragon Tiger");
        var strip = player.Find<TileStrip>();
        // The distance from the start of one tile to the start of the next, by which Rests
        // measures the offset.
        var step = strip.Step!.Value;
        var middle = strip.ToWindow(strip.Size / 2);

        Rests("at the start");
        player.Stage.Input.Wheel(middle, new Vector2(0, -1));
        Rests("after a notch of the wheel");
        Assert.True(strip.Offset > 0);
        // Fifty units are meant to stop partway, so that the strip has to settle by itself.
        player.Drag(middle, middle + new Vector2(-50, 0));
        Rests("after a short drag");
        var beforePage = strip.Offset;
        player.Tap("More games");
        Rests("after a page");
        var afterPage = strip.Offset;
        Assert.True(afterPage > beforePage);
        player.Tap("Earlier games");
        Rests("after a page back");
        Assert.True(strip.Offset < afterPage);

        // Waits for the motion to end and then checks the resting place and the fading. Called
        // after each kind of scrolling, with the words that name it in a failure.
        void Rests(string when)
        {
            player.Wait(1.5f);
            var left = strip.Offset / step;
            // An offset of 3.004 steps passes as whole and 3.4 does not. The far end is exempt,
            // since the last tile lines up with the right edge there and the first may be cut.
            Assert.True(Math.Abs(left - MathF.Round(left)) < 0.01f || strip.Offset == strip.MaxOffset, $"Cut at the start {when}.");

            // One unit of slack lets a tile that lies exactly on the edge count as whole despite
            // rounding.
            var window = SKRect.Inflate(strip.WindowBounds(), 1, 1);
            var tiles = player.All<GameTile>().Where(tile => tile.Visible && tile.WindowBounds().IntersectsWith(window)).ToList();
            Assert.All(tiles.Where(tile => window.Contains(tile.WindowBounds())), tile => Assert.Equal(1, tile.Opacity));
            Assert.All(tiles.Where(tile => !window.Contains(tile.WindowBounds())), tile => Assert.True(tile.Opacity < 0.5f, when));
            // Assert.All passes on an empty list, so without a cut tile the check on fading would
            // prove nothing.
            Assert.Contains(tiles, tile => !window.Contains(tile.WindowBounds()));
        }
    }

    [Fact]
    public void A_game_that_is_switched_off_or_has_no_scene_never_shows()
    {
        using var player = Player.At();
        var http = player.Network.Http;
        // Pool rummy is switched on below, so only the lack of a scene can hide it.
        player.Stage.Scenes.Remove("Join_Table(Pool)");
        http.Fail("/User/profile");
        http.Fail("/randomBoatUsers");
        http.Fail("/game_on_off");
        player.Open(SceneKeys.Lobby).Sees("could not be loaded");
        player.Tap("Small Games");
        // As long as the switches are unknown, no game is shown, whichever filter is chosen.
        Assert.Empty(Tiles(player));

        // Practice rummy is off and pool rummy has no scene. Aviator is on, yet the last list in
        // this test has no tile for it either.
        var game_setting = new { dragon_tiger = "1", point_rummy = "1", pool_rummy = "1", practice_rummy = "0", aviator = "1" };
        http.Unscript("/game_on_off");
        http.Reply("/game_on_off", new { code = 200, game_setting });
        player.Tap("Try again");
        player.Sees("Dragon Tiger");
        Assert.Equal(["Dragon Tiger"], Tiles(player));
        player.Tap("Rummy");
        Assert.Equal(["Point Rummy"], Tiles(player));

        http.Unscript("/game_on_off");
        // This reply carries no switches, and the lobby goes on with those it had: both games are
        // still there, in the order of the tiles.
        http.Reply("/game_on_off", new { code = 200 });
        player.Open(SceneKeys.Lobby).Wait(1);
        Assert.Equal(["Point Rummy", "Dragon Tiger"], Tiles(player));
    }

    [Fact]
    public void The_games_load_by_themselves_when_the_network_returns()
    {
        using var player = Player.At();
        (player.Network.Down, player.Platform.NetworkReachable) = (true, false);
        player.Open(SceneKeys.Lobby).Sees("could not be loaded");

        (player.Network.Down, player.Platform.NetworkReachable) = (false, true);

        // Nobody taps "Try again" here; the network's return alone must start the load.
        player.Sees("Dragon Tiger");
    }

    /// <summary>
    /// Beyond eight, the columns are half the number of tiles, rounded up: 9 and 10 give 5, 11
    /// gives 6 and 16 gives 8. An empty lobby still has four.
    /// </summary>
    [Fact]
    public void Up_to_eight_tiles_take_four_columns_and_more_take_two_rows() =>
        Assert.Equal([4, 4, 4, 5, 5, 6, 8], new[] { 0, 7, 8, 9, 10, 11, 16 }.Select(GameGrid.GetNumber));

    [Fact]
    public void A_tile_whose_content_is_missing_downloads_it_and_opens_on_the_next_tap()
    {
        using var file = new MemoryStream();
        // The archive writes its directory when it is disposed, so the inner using must end before
        // the bytes are taken. ToArray works even though the stream is closed by then.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create)) zip.CreateEntry("notes.txt");
        var pack = file.ToArray();
        var sha256 = Convert.ToHexString(SHA256.HashData(pack));
        // Size and hash are taken from the very bytes that are served, so the download matches its
        // catalogue entry.
        var group = new { key = SceneKeys.KeyOf("DragonTiger"), file = "pack.zip", size = pack.Length, sha256 };
        using var player = Player.At();
        player.Network.Http.Reply("/catalogue.json", new { groups = new[] { group } });
        player.Network.Http.Reply("/pack.zip", pack);
        // Holds the pack back until release is called; otherwise the download could be over before
        // its first message is seen.
        var release = player.Network.Http.Hold("/pack.zip");

        player.Open(SceneKeys.Lobby).Tap("Dragon Tiger");
        player.Sees("Downloading.. 0%");
        release();
        player.Sees("Download Successfully...");
        // The finished download must leave the player in the lobby, and only the second tap opens
        // the game.
        Assert.Equal(SceneKeys.Lobby, player.SceneName);

        player.Tap("Dragon Tiger");
        player.Reaches("DragonTiger");
    }

    /// <summary>
    /// Version 16 brings no offer, nor does "17.1 beta", while 17 does. The last two rows still
    /// make the offer, but a tap on it must open neither a file nor a mail address.
    /// </summary>
    [Theory]
    [InlineData("16", "https://example.com/app", false, false)]
    [InlineData("17.1 beta", "https://example.com/app", false, false)]
    [InlineData("17", "https://example.com/app", true, true)]
    [InlineData("17", "file:///etc/passwd", true, false)]
    [InlineData("17", "mailto:someone@example.com", true, false)]
    public void A_newer_version_is_offered_and_only_a_web_address_is_opened(string app_version, string app_url, bool offered, bool opened)
    {
        using var player = Player.At();
        var user_data = new[] { new { name = "Asha" } };
        player.Network.Http.Reply("/User/profile", new { code = 200, user_data, setting = new { app_version, app_url } });

        player.Open(SceneKeys.Lobby).Sees("Dragon Tiger");
        player.Wait(0.5f);
        // The name proves that the profile has arrived; without it, a missing offer could just
        // mean that the reply was late.
        Assert.Equal((true, offered), (player.CanSee("Asha"), player.CanSee("Update available")));
        if (offered) player.Tap("Update");

        Assert.Equal(opened ? [app_url] : [], player.Platform.OpenedLinks);
    }

    /// <summary>
    /// Letters, a negative number and an empty text leave the stored id alone, and only 1234
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWW", false)]
    [InlineData("-7", false)]
    [InlineData("", false)]
    [InlineData("1234", true)]
    public void A_profile_reply_changes_the_players_id_only_for_one_that_could_be_an_id(string id, bool taken)
    {
        using var player = Player.At();
        var before = player.App.Store.Get("id");
        var user_data = new[] { new { id, name = "Asha" } };
        player.Network.Http.Reply("/User/profile", new { code = 200, user_data, setting = new { app_version = "1" } });

        // Once the name shows, the reply has been handled, so an unchanged id means that it was
        // turned down.
        player.Open(SceneKeys.Lobby).Sees("Asha");
        Assert.Equal(taken ? id : before, player.App.Store.Get("id"));
    }

    [Fact]
    public void The_header_shows_the_wallet_as_it_came_and_keeps_it_when_a_refresh_brings_no_number()
    {
        using var player = Player.At(SceneKeys.Lobby, wallet: 500);
        player.Sees("Dragon Tiger");

        // The rows build on each other: 500.00 survives the refused reply and then the empty
        // amount, and 72.5 replaces it just as sent, without a second decimal.
        foreach (var (code, wallet, shown) in new[] { (404, "1", "500.00"), (200, "", "500.00"), (200, "72.5", "72.5") })
        {
            player.Network.Http.Unscript("/User/wallet");
            var reply = new { code, wallet, unutilized_wallet = "0", winning_wallet = "2.5", bonus_wallet = "70" };
            player.Network.Http.Reply("/User/wallet", reply);
            player.Tap("Refresh wallet");
            player.Wait(0.2f);
            Assert.Equal(shown, player.Find<Label>("Wallet").Text);
        }

        // The deposits too, which the withdrawal screen shows beside the total.
        Assert.Equal(("0", "2.5", "70"), (Configuration.GetUnutilized(), Configuration.GetWinning(), Configuration.GetBonus()));
    }

    [Fact]
    public void A_profile_that_arrives_after_signing_out_does_not_sign_the_player_in_again()
    {
        using var player = Player.At();
        // Keeps the profile under way until after the logout, which is the order that could bring
        // the old session back.
        var release = player.Network.Http.Hold("/User/profile");
        player.Open(SceneKeys.Lobby).Wait(0.2f);

        Profile.logout();
        release();
        player.Reaches(SceneKeys.SignIn);

        Assert.False(Configuration.IsSignedIn);
    }

    [Fact]
    public void The_welcome_shows_once_in_a_run_and_the_banners_on_every_visit()
    {
        using var player = Player.At();
        // Clears the flag so that the first visit below counts as the first of the run, whatever
        // happened before.
        ImageUtil.Instance.bannerloaded = false;
        player.Open(SceneKeys.Lobby).Tap("Let's play");

        player.Open(SceneKeys.Lobby).Wait(2);
        Assert.False(player.CanSee("Let's play"));
        var banners = player.All<Node>().FindAll(node => node.Name == "Banner");
        // The later visit starts at the first banner again, with the other two out of sight.
        Assert.Equal([true, false, false], banners.Select(Eyes.IsInSight));

        var middle = player.Reach(banners[0]);
        // Drags 180 units to the left across the banner, enough to turn to another one.
        player.Drag(middle with { X = middle.X + 120 }, middle with { X = middle.X - 60 });
        player.Wait(3);
        Assert.NotSame(banners[0], Assert.Single(banners, Eyes.IsInSight));
    }

    [Fact]
    public void Notifications_are_numbered_survive_a_bad_date_and_open_their_picture()
    {
        using var player = Player.At(SceneKeys.Lobby);
        var http = player.Network.Http;
        object[] notification =
        [
            new { msg = "First", added_date = "yesterday" },
            new { msg = "Second", added_date = "2024-03-05 17:04:09", image = "invite.png" },
        ];
        http.Reply("/getNotifications", new { code = 200, notification });

        player.Tap("Notifications");
        player.Sees("05-Mar-24\n05:04 PM");
        // The date that cannot be read appears as it came, and the numbers follow the order of the
        // reply.
        Assert.Contains("1|First|yesterday|2|Second", string.Join('|', player.Texts()));
        player.Tap("Second");
        player.Tap("Done");
        // One request shows that the picture was fetched once for both the list and the full view.
        Assert.Single(http.To("/uploads/images/invite.png"));

        player.Tap("Close");
        http.Unscript("/getNotifications");
        http.Reply("/getNotifications", new { code = 404, message = "Nothing for you" });
        player.Tap("Notifications");
        // A refusal shows the server's own message as well as the usual note for an empty list.
        player.Sees("Nothing for you");
        player.Sees("No notifications yet");
    }

    [Fact]
    public void Tournament_types_are_listed_once_and_a_tap_names_its_type_to_the_list()
    {
        using var player = Player.At();
        player.Stage.Scenes["Select_Tournament"] = () => new Scene();
        player.Network.Http.Reply("/game_on_off", new { code = 200, game_setting = new { tournament_rummy = "1" } });
        var data = new[] { new { id = 7, name = "Freeroll", image = "none.png" } };
        player.Network.Http.Reply("/rummy-tournament/types", new { data });

        player.Open(SceneKeys.Lobby).Tap("Rummy Tournament");
        // Opening the popup a second time would double the entries if the old ones were not
        // cleared, and Assert.Single below would fail.
        player.Tap("Close");
        player.Tap("Rummy Tournament");
        player.Wait(0.5f);
        player.Tap(Assert.Single(player.All<Tournamenttypedata>()));

        player.Reaches("Select_Tournament");
        // The id is a number in the reply and a text in the store, where the list of tournaments
        // can pick it up.
        Assert.Equal("7", Configuration.Store.Get("tournament_type_id"));
    }

    /// <summary>
    /// Keeps the order of the tiles, so the assertions on whole lists check the order as well.
    /// </summary>
    static IEnumerable<string> Tiles(Player player) => player.All<GameTile>().Select(tile => tile.Name);
}
