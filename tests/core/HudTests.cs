/*
 * Checks what many screens share: toasts, the notice of a lost connection, and the header with its
 * wallet and switches. A blank player gives each test an empty screen to fill. Toasts and settings
 * are reached through the static CommonUtil and Configuration, so the tests trigger them there and
 * read the outcome from the player's screen.
 */
namespace Ulvanta.Tests.Core;

public sealed class HudTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Only_the_newest_toast_stays_three_seconds_through_a_scene_change_and_takes_no_taps()
    {
        // "four" is asked for twice and must still stand there once, with the three older texts
        // gone.
        foreach (var text in (string[])["one", "two", "three", "four", "four"]) CommonUtil.ShowToast(text);
        var taps = 0;
        // Neither killing the tweens nor changing the scene may end the toast. It is there after
        // 2.5 seconds and gone after 3.1.
        player.Stage.KillTweens();
        player.Show(new Control().Fill().OnTap(() => taps++)).Wait(2.5f);

        Assert.Equal(["four"], player.Texts());
        // The tap is aimed at the middle of the toast and must reach the control that fills the
        // screen beneath it.
        player.TapAt(player.Find<Label>("Toast").CenterIn(player.Stage.Persistent));
        Assert.Equal(1, taps);
        player.Wait(0.6f);
        Assert.Empty(player.Texts());
    }

    [Fact]
    public void A_toast_keeps_clear_of_what_the_screen_keeps_in_sight_and_returns_below_the_header_once_it_is_gone()
    {
        var countdown = new Node().Sized(300, 200).Pin(Anchors.Top, 0, 70);
        var cards = new Node().Sized(1280, 300).Pin(Anchors.Bottom);
        player.Show(countdown, cards);
        // Registered nodes are kept free of toasts for as long as they are in sight.
        CommonUtil.KeepInSightOfToasts(countdown);
        CommonUtil.KeepInSightOfToasts(cards);

        CommonUtil.ShowToast("Bet placed");
        player.Wait(0.3f);
        var shown = player.Find<Label>("Toast").WindowBounds();
        Assert.False(shown.IntersectsWith(countdown.WindowBounds()) || shown.IntersectsWith(cards.WindowBounds()), $"{shown}");

        // One node is destroyed and the other only hidden; either way its place is free again, and
        // the next toast returns to within 20 units below the header.
        countdown.Destroy();
        cards.Hide();
        CommonUtil.ShowToast("Round closed");
        player.Wait(0.3f);
        Assert.InRange(player.Find<Label>("Toast").WindowBounds().Top, GameHeader.Tall, GameHeader.Tall + 20);
    }

    [Fact]
    public void Losing_the_connection_is_told_once_and_leaves_the_way_out_usable()
    {
        var left = false;
        // Stands for a table that has its own reconnect card, in which case the app's notice must
        // stay away.
        var card = new ReconnectOverlay().Show();
        player.Show(new GameHeader("Game", () => left = true), Ui.Primary("Bet").Pin(Anchors.Bottom), card);

        player.Platform.NetworkReachable = false;
        player.Until(() => player.Toasts.Count == 1);
        player.Wait(0.5f);
        Assert.True(player.CanSee("Connection lost") && !player.CanSee("You are offline"), "The table's card and the app's notice both tell it.");
        Assert.False(player.Find<Label>("Toast").WindowBounds().IntersectsWith(card.Card.WindowBounds()), "The toast covers the table's card.");
        // The card blocks the table's buttons but leaves the header's Back within reach.
        Assert.False(player.CanTap("Bet"));
        player.Tap("Back");
        Assert.True(left);

        // Where the screen has no card of its own, the app's notice tells it.
        card.Hide();
        player.Sees("You are offline");

        player.Platform.NetworkReachable = true;
        player.SeesNo("You are offline");
        // The whole list is compared, so hiding the card in between must not tell the loss a
        // second time.
        Assert.Equal(["No Internet Connection!", "Back To Online!"], player.Toasts);
    }

    [Fact]
    public void The_header_follows_the_stored_wallet_and_switches()
    {
        player.App.Audio.Start();
        var header = new GameHeader("Game");
        player.Show(header);

        Configuration.Store.Set("wallet", "1234.5");
        // While Follows is off, the change to 20 is ignored and 1234.50 stays. Switching it on
        // catches up at once, without another change to the wallet.
        header.Wallet.Follows = false;
        Configuration.Store.Set("wallet", "20");
        Assert.Equal("1234.50", header.Wallet.Amount.Text);
        header.Wallet.Follows = true;
        Assert.Equal("20.00", header.Wallet.Amount.Text);

        // The two switches are independent: this tap stops the music and leaves the sound on, and
        // the later pair of taps reverses both.
        player.Tap("Music");
        Assert.Equal(("", "on", false), (Configuration.GetMusic(), Configuration.GetSound(), player.App.Audio.IsMusicPlaying));
        player.Tap("Sound");
        player.Tap("Music");
        Assert.Equal(("on", "", true), (Configuration.GetMusic(), Configuration.GetSound(), player.App.Audio.IsMusicPlaying));
    }
}
