/*
 * Runs the profile cache against prepared HTTP answers and checks what it requests, what it keeps
 * and what a sign-out wipes. SignedIn stores a player's id, token and picture name and registers
 * the answers. Tests then start the app, let work proceed with Pass and hold back single answers
 * to force an awkward order.
 */
using System.Text.RegularExpressions;

namespace Ulvanta.Tests.Core;

public class ProfileCacheTests
{
    const string ProfilePath = "/api/User/profile";

    [Fact]
    public void A_stored_player_is_fetched_with_pictures_and_banners_in_the_servers_order()
    {
        using var rig = SignedIn();
        // Holding a.png lets b.png arrive first, so the widths 3 and 4 below prove that banners
        // follow the server's list and not their arrival. The unanswered gone.png is left out
        // without leaving a gap.
        var releaseFirstBanner = rig.Hold("/uploads/banner/a.png");

        rig.App.Start();
        rig.App.Profile.SetProfile();
        rig.Pass();
        releaseFirstBanner();
        rig.Pass();

        var cache = rig.App.Profile;
        // Picks name and value out of the multipart form body, where a blank line separates the
        // two.
        var fields = Regex.Matches(rig.Requests.First(request => request.Url.EndsWith(ProfilePath)).Body, "name=\"(\\w+)\"\r\n\r\n(.*)\r");
        Assert.Equal(["fcm=", "app_version=1", "id=7", "token=t"], fields.Select(field => field.Result("$1=$2")));
        Assert.Equal((1, 2), (cache.profile_image!.Size.X, cache.welcome_app_banner!.Size.X));
        Assert.Equal([3, 4], cache.app_banner.Select(banner => banner.Size.X));
        Assert.Equal("shop@bank", Configuration.Store.Get("MyUPIAddress"));
    }

    [Fact]
    public void Signed_in_elsewhere_signs_out_once_a_run()
    {
        using var rig = SignedIn();
        var notices = 0;
        rig.App.Profile.SignedInElsewhere += () => notices++;
        rig.App.Profile.base64forimgaadhar = "scan";
        rig.Answer(ProfilePath, """{"code":411}""");

        rig.App.Start();
        rig.Pass();
        Assert.Empty(Configuration.Store.Keys.Except(["music", "sound"]));
        Assert.Equal("", rig.App.Profile.base64forimgaadhar);

        // The server still answers 411 here, yet the new id must survive and the notice count must
        // stay at 1.
        Configuration.Store.Set("id", "8");
        rig.App.Profile.SetProfile();
        rig.Pass();
        Assert.Equal((1, "8"), (notices, Configuration.GetId()));
    }

    [Theory]
    [InlineData(ProfilePath)]
    [InlineData("/data/post/me.png")]
    [InlineData("/api/user/setting")]
    [InlineData("/uploads/banner/b.png")]
    public void Nothing_of_one_player_reaches_the_next_whatever_is_still_on_its_way(string slowPath)
    {
        using var rig = SignedIn();
        var release = rig.Hold(slowPath);
        rig.App.Start();
        rig.Pass();

        // Signing out while one answer is held must clear what has already loaded and also discard
        // the answer that comes in afterwards.
        Configuration.SignOut();
        release();
        rig.Pass();

        var cache = rig.App.Profile;
        Assert.Equal((0, null, null), (cache.LogInOutput.code, cache.profile_image, cache.welcome_app_banner));
        Assert.Empty(cache.app_banner);
        Assert.Empty(Configuration.Store.Keys.Except(["music", "sound"]));
        Assert.Null(rig.App.Images.Cached(PictureUrl.Profile("me.png")));
    }

    static CoreRig SignedIn()
    {
        var rig = new CoreRig();
        foreach (var (key, value) in new Form { { "id", "7" }, { "token", "t" }, { "profile_pic", "me.png" } })
            rig.App.Store.Set(key, value);
        rig.Answer(ProfilePath, """{"code":200,"notification_image":"hello.png"}""");
        rig.Answer("/api/user/setting", """
            {"setting":{"upi_id":"shop@bank"},"app_banner":[{"banner":"a.png"},{"banner":"gone.png"},{"banner":"b.png"}]}
            """);
        // The position sets the width, so a picture can be recognised by its size: me.png is 1
        // wide, hello.png 2, a.png 3 and b.png 4.
        string[] pictures = ["/data/post/me.png", "/uploads/images/hello.png", "/uploads/banner/a.png", "/uploads/banner/b.png"];
        foreach (var (index, path) in pictures.Index()) rig.Answer(path, CoreRig.Png(width: index + 1));
        return rig;
    }
}
