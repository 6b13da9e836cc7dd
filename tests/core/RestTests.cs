/*
 * Tests API calls and link opening in a rig with prepared answers, where Pass moves time on and
 * Hold keeps an answer back. The API cases cover failed, silent and late replies, and look at the
 * log and the remaining activities as well as at the result. The link cases compare what reaches
 * the platform with the toast the user sees.
 */
namespace Ulvanta.Tests.Core;

public class RestTests
{
    /// <summary>
    /// The first body is valid and says 200, but the HTTP status 500 decides. The second has an
    /// unquoted value, so parsing fails. Form and body share the word s3cret, so one check finds a
    /// leak of either.
    /// </summary>
    [Theory]
    [InlineData(500, """{"code":200,"token":"s3cret"}""", "Server sent an error: 500-Internal Server Error")]
    [InlineData(200, """{"token":s3cret}""", "is no Reply")]
    public void A_failed_call_throws_and_logs_neither_the_form_nor_the_body(int status, string body, string logged)
    {
        using var rig = new CoreRig();
        rig.Answer("/api/User/login", body, status);
        var form = new Form { { "password", "s3cret" } };

        Assert.Throws<RequestFailedException>(() => rig.Run(() => rig.App.Api.Post<Reply>(Configuration.LogIn, form)));

        Assert.Single(rig.Requests);
        Assert.Contains(logged, rig.Logged);
        Assert.DoesNotContain("s3cret", rig.Logged);
        Assert.DoesNotContain(CoreRig.ApiToken, rig.Logged);
    }

    [Fact]
    public void A_silent_server_times_out_in_real_time_without_holding_up_other_calls()
    {
        using var rig = new CoreRig();
        // With scaled time at a standstill, only a timeout that counts real time can still end the
        // slow call.
        rig.Stage.TimeScale = 0;
        rig.Answer("/slow", "{}");
        // The reply starts with a byte order mark, which must not stop it from being parsed.
        rig.Answer("/api/user/slot_spin", "\uFEFF{\"code\":406}");
        rig.Hold("/slow");
        var outcomes = new List<int?>();
        foreach (var path in new[] { "/slow", Configuration.SlotPlacebet })
            rig.Screen.Run(async () => outcomes.Add((await rig.App.Api.TryPost<Reply>(path, new PlayerForm()))?.code));

        Assert.Empty(outcomes);
        rig.Pass(19);
        Assert.Equal([406], outcomes);
        // This makes 21 seconds in all, so the timeout must fall between 19 and 21 seconds.
        rig.Pass(2);
        Assert.Equal([406, null], outcomes);
    }

    [Fact]
    public void A_late_reply_never_reaches_a_screen_that_has_gone_and_leaves_nothing_running()
    {
        using var rig = new CoreRig();
        rig.Answer("/bet", "{}");
        var release = rig.Hold("/bet");
        Reply? reply = null;
        rig.Screen.Run(async () => reply = await rig.App.Api.Post<Reply>("/bet", new PlayerForm()));

        rig.Screen.Destroy();
        release();
        rig.Pass();

        Assert.Null(reply);
        Assert.Empty(rig.Stage.Activities);
    }

    [Theory]
    [InlineData("https://pay.test/order?a=1", true)]
    [InlineData("mailto:help@ulvanta.test", true)]
    [InlineData("upi://pay?pa=a@b", true)]
    [InlineData("https://nobody-opens-this.test", false)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("https://pay.test/\n--flag", null)]
    [InlineData("", null)]
    public void Only_harmless_links_reach_the_system(string link, bool? systemOpens)
    {
        using var rig = new CoreRig();
        // For null the platform is willing to open links, so a refusal must come from Links
        // itself. For false the link is acceptable but the platform declines, and both end in the
        // same toast.
        rig.Platform.CanOpenLinks = systemOpens != false;

        Assert.Equal(systemOpens == true, Links.Open(link, "upi"));

        Assert.Equal(systemOpens == true ? [link] : [], rig.Platform.OpenedLinks);
        Assert.Equal(systemOpens == true ? [] : [Links.CannotOpen], rig.Toasts);
    }
}
