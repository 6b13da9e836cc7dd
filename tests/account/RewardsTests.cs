/*
 * Plays the welcome bonus and the referral page through a simulated player who taps labels and
 * reads the screen. Some tests run in a World, whose server keeps the ledger, and one uses a lone
 * Player with a scripted calendar. Scripted replies take precedence over the world's server until
 * they are unscripted, which lets a test show a calendar that disagrees with the ledger. Days
 * builds those calendars.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Tests.Account;

public class RewardsTests
{
    const string Calendar = "/User/welcome_bonus", Collect = "/User/collect_welcome_bonus";

    [Fact]
    public void The_bonus_follows_the_welcome_and_is_collected_once_and_not_twice()
    {
        using var world = new World();
        var player = world.At(wallet: 1000, bonusWaiting: true);
        // With bannerloaded false the home page shows the welcome first, and the calendar has to
        // wait until "Let's play" is tapped.
        player.App.Images.bannerloaded = false;
        player.Open("HomePage").Sees("Let's play");
        Assert.False(player.CanSee("Today's reward is ready"));
        player.Tap("Let's play");

        // Two quick taps may pay just once: 1000 + 50 gives 1050, and a single collect request is
        // counted below.
        player.DoubleTap("Collect");
        player.Sees("1050.00");
        player.SeesNo("Today's reward is ready");
        player.Open("HomePage").Wait(1);
        Assert.Empty(player.All<Popup>());

        player.Tap("Bonus");
        player.Sees("Come back tomorrow");
        player.Wait(0.5f);
        Assert.False(player.CanTap("Collect"));
        Assert.Single(player.Network.Http.To(Collect));

        // Even a calendar that wrongly offers the day again gets nothing.
        player.Network.Http.Reply(Calendar, Days(today: "0", collected: 0));
        // The calendar alone is scripted. Collect still reaches the world's server, which refuses,
        // so the ledger stays at 1050.
        player.Open("HomePage").Tap("Collect");
        player.Sees("Today's bonus is already collected");
        player.SeesNo("Today's reward is ready");
        Assert.Equal(1050, player.Ledger);
    }

    [Fact]
    public void A_lost_collection_leaves_the_calendar_open_for_another_try()
    {
        using var world = new World();
        var player = world.At("HomePage", wallet: 1000, bonusWaiting: true);
        player.Network.Http.Fail(Collect);
        player.Tap("Collect");
        player.Sees(Replies.WentWrong);
        player.Wait(0.5f);

        player.Network.Http.Unscript(Collect);
        player.Tap("Collect");
        player.Sees("1050.00");
    }

    /// <summary>
    /// Marks stay within 0 and 7: 8 collected days show 7 and -2 shows none. A "1" for today keeps
    /// the calendar shut at 3 days but not at 8.
    /// </summary>
    [Theory]
    [InlineData("0", 3, true, 3)]
    [InlineData("1", 3, false, 3)]
    [InlineData("0", 7, false, 7)]
    [InlineData("1", 8, true, 7)]
    [InlineData("0", -2, true, 0)]
    public void The_calendar_opens_by_itself_only_when_due_and_marks_the_days_collected(string today, int collected, bool opens, int marks)
    {
        using var player = Player.At();
        player.Network.Http.Reply(Calendar, Days(today, collected));
        player.Open("HomePage").Wait(1);
        Assert.Equal(opens, player.CanSee("Day 7"));

        if (!opens) player.Tap("Bonus");
        player.Sees("Day 7");
        Assert.Equal(marks, player.All<Tick>().Count);
    }

    [Fact]
    public void The_code_is_copied_and_shared_and_those_who_used_it_are_listed()
    {
        using var world = new World();
        var (player, friend) = (world.At("HomePage"), world.At());
        var backend = world.Server.Backend;
        backend.Gate.Run(() => backend.Database.Execute($"UPDATE players SET referred_by = {player.Id} WHERE id = {friend.Id}"));
        player.Tap("Refer & Earn");
        player.Sees("Player 2");
        player.Tap("Copy");
        Assert.Equal("ULV1001", player.Platform.Clipboard);

        // The & must arrive as %26, or it would end the text parameter of the link.
        Configuration.Store.Set("share_text", "Play & win");
        Configuration.Store.Set("referral_link", "L");
        foreach (var way in new[] { "WhatsApp", "Telegram", "E-mail" }) player.Tap(way);
        const string Message =
            "Play%20%26%20win%20Use%20Refer%20code%3A%20ULV1001%0A%20Download%20the%20app%20from%3A%20%0AL%3Fref%3D777-ULV1001";
        Assert.Equal(
            [
                "https://api.whatsapp.com/send?text=" + Message,
                "https://t.me/share/url?url=" + Message,
                "mailto:?subject=Check%20out%20this%20app%21&body=" + Message,
            ],
            player.Platform.OpenedLinks);

        // With no code stored, Copy must leave the clipboard as it was.
        Configuration.Store.Delete("referral_code");
        player.Tap("Copy");
        Assert.Equal(("No referral code found", "ULV1001"), (player.Toasts[^1], player.Platform.Clipboard));
    }

    static object Days(string today, int collected) =>
        new { code = 200, today_collected = today, collected_days = collected, welcome_bonus = Enumerable.Repeat(new { coin = "10" }, 7) };
}
