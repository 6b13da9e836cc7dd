/*
 * Follows pictures from their source to the screen: download, decoding, cache, seats, gallery
 * picks and frame animations. CoreRig answers and records the requests, Run waits for an
 * asynchronous result, and Pass lets time go by. The test pictures have different widths, so the
 * width of a sprite tells which picture it came from.
 */
using SkiaSharp;

namespace Ulvanta.Tests.Core;

public class PictureTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("no picture")]
    [InlineData("cut short")]
    [InlineData("over the size limit")]
    [InlineData("absurdly wide")]
    public void A_bad_download_yields_none(string fault)
    {
        using var rig = new CoreRig();
        var good = CoreRig.Png(300, 300);
        // "missing" takes the default branch: the bytes are good and only the status of 404 is
        // wrong. "over the size limit" is a good picture with padding behind it, so its length is
        // the reason to refuse it, while "absurdly wide" is refused for its dimensions.
        byte[] file = fault switch
        {
            "no picture" => [.. "<html>"u8],
            "cut short" => good[..(good.Length / 2)],
            "over the size limit" => [.. good, .. new byte[PictureDecoder.LargestFile]],
            "absurdly wide" => CoreRig.Png(20_000, 1),
            _ => good,
        };
        rig.Answer("/data/post/a.png", file, fault == "missing" ? 404 : 200);

        Assert.Null(rig.Run(() => rig.App.Images.GetSpriteFromURLAsync(PictureUrl.Profile("a.png"))));
        Assert.Contains("Error downloading image from", rig.Logged);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("..", null)]
    [InlineData("../../api/x?y#z", "/data/post/..%2F..%2Fapi%2Fx%3Fy%23z")]
    public void A_file_name_cannot_leave_its_folder(string name, string? requested)
    {
        using var rig = new CoreRig();

        rig.Run(() => rig.App.Images.GetSpriteFromURLAsync(PictureUrl.Profile(name)));

        // Slashes, the question mark and the hash are escaped, so the name stays a single path
        // segment. ".." has nothing to escape and would still climb, so like an empty name it
        // leads to no request.
        Assert.Equal(requested is null ? [] : [(CoreRig.Host + requested, null, "")], rig.Requests);
    }

    [Fact]
    public void A_photograph_is_turned_upright_and_shrunk()
    {
        using var bitmap = new SKBitmap(4096, 64);
        bitmap.Erase(SKColors.Blue);
        // Paints the left half red over the blue, so that the turn can be recognised by colour.
        bitmap.Erase(SKColors.Red, SKRectI.Create(2048, 64));
        var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
        byte[] turnedRight = [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, 0, 0, 0, 0, 0, 0];

        // The Exif segment goes in behind the two bytes that mark the start of a JPEG, ahead of
        // the picture's own segments.
        var sprite = PictureDecoder.Decode([.. jpeg[..2], .. turnedRight, .. jpeg[2..]])!;

        // 4096 by 64 becomes 64 by 4096 when turned, and halving brings the long side down to
        // 2048. The left end is then on top, so a pixel near the top must be red; JPEG colours are
        // inexact, hence the range.
        Assert.Equal(new Vector2(32, 2048), sprite.Size);
        Assert.InRange(SKBitmap.Decode(sprite.ToPng(4, 16)).GetPixel(2, 2).Red, 200, 255);
    }

    [Fact]
    public void A_seat_shows_the_picture_asked_for_last_and_each_is_fetched_once()
    {
        using var rig = new CoreRig();
        rig.Answer("/data/post/old.png", CoreRig.Png(1));
        rig.Answer("/data/post/new.png", CoreRig.Png(2));
        // Holds the older picture back, so its reply arrives after the newer one is already on the
        // seat.
        var releaseOld = rig.Hold("/data/post/old.png");
        var (seat, other) = (rig.Screen.Add(new Picture()), rig.Screen.Add(new Picture()));

        seat.Load(PictureUrl.Profile("old.png"));
        seat.Load(PictureUrl.Profile("new.png"));
        other.Load(PictureUrl.Profile("new.png"));
        rig.Pass();
        releaseOld();
        rig.Pass();
        // This picture has been fetched by now, so it appears without time passing or a further
        // request: four loads, two requests.
        other.Load(PictureUrl.Profile("old.png"));

        Assert.Equal((2, 1), (seat.Sprite!.Size.X, other.Sprite!.Size.X));
        Assert.Equal(2, rig.Requests.Count);
    }

    [Fact]
    public void A_full_cache_forgets_the_picture_wanted_longest_ago()
    {
        // Each picture has 100 × 100 = 10,000 pixels, so two fill the budget. Looking up "a" makes
        // it the more recently wanted, and "c" therefore pushes out "b".
        var cache = new PictureCache(budgetInPixels: 20_000);
        var picture = Sprite.Vector(100, 100, (_, _) => { });

        cache.Keep("a", picture);
        cache.Keep("b", picture);
        cache.Find("a");
        cache.Keep("c", picture);

        Assert.Equal([picture, null, picture], new[] { "a", "b", "c" }.Select(cache.Find));
    }

    [Theory]
    [InlineData("pan", true, false)]
    [InlineData("ticket", true, true)]
    [InlineData("profile", true, true)]
    [InlineData("Pan", false, true)]
    public void A_pick_is_shown_and_filed_under_its_target(string target, bool filed, bool placeholderStays)
    {
        using var rig = new CoreRig();
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["scan.png"], CoreRig.Png(9));
        var (preview, placeholder, base64) = (new Picture(), new Node(), Convert.ToBase64String(CoreRig.Png(9)));
        rig.Platform.NextPick = new PickedFile(folder["scan.png"]);

        rig.Run(() => rig.App.Images.OpenGallery(target, preview, placeholder));

        Assert.Equal(9, preview.Sprite!.Size.X);
        // The target must match by case: "Pan" is shown but not filed. Of these targets only "pan"
        // hides the placeholder.
        Assert.Equal((filed ? base64 : "", placeholderStays), (rig.App.Profile.Upload(target), placeholder.Visible));
        Assert.Equal(target == "profile" ? preview.Sprite : null, rig.App.Profile.profile_image);
        // The upload holds the user's whole file as text, which must not end up in the log.
        Assert.DoesNotContain(base64, rig.Logged);
    }

    /// <summary>
    /// A null file with a dialog is a cancelled pick and passes without a toast. Without a dialog
    /// the user is told so, and a missing file and one that is no picture get the same message.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData(null, false, Gallery.NoDialog)]
    [InlineData("gone.png", true, Gallery.Unusable)]
    [InlineData("notes.png", true, Gallery.Unusable)]
    public void A_pick_that_comes_to_nothing_keeps_the_earlier_upload(string? file, bool dialog, string? toast)
    {
        using var rig = new CoreRig();
        using var folder = new TempFolder();
        File.WriteAllText(folder["notes.png"], "no picture");
        // An earlier upload is put in place, so a failed pick that cleared or replaced it would be
        // noticed.
        rig.App.Profile.base64forimgpan = "earlier";
        rig.Platform.NextPick = new PickedFile(file is null ? null : folder[file], dialog);

        Assert.False(rig.Run(() => rig.App.Images.OpenGallery("pan", new Picture())));

        Assert.Equal(("earlier", toast), (rig.App.Profile.base64forimgpan, rig.Toasts.SingleOrDefault()));
    }

    [Fact]
    public void An_animation_loops_over_the_frames_that_exist()
    {
        using var rig = new CoreRig();
        // Frame 2 is left out, and the width of each frame is its index.
        var frames = new[] { 1, 3 }.ToDictionary(index => $"spin0000{index}", index => Sprite.Vector(index, 1, (_, _) => { }));
        var picture = rig.Screen.Add(new Picture());
        SpriteAnimationLoader.PlayAnimation(picture, new SpriteAtlas("coins", frames), "spin", frameRate: 1, endIndex: 3);
        // Half a second in, the checks fall in the middle of the one-second frames. The gap at 2
        // takes no time: 3 follows 1 directly, and then 1 comes again.
        rig.Pass(0.5f);

        foreach (var frame in new[] { 1, 3, 1, 3 })
        {
            Assert.Equal(frame, picture.Sprite!.Size.X);
            rig.Pass(1);
        }
    }
}
