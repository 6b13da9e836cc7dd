/*
 * Tests the way from the opening picture through scene loading to the downloaded artwork of a
 * scene. The constructor registers empty scenes under the names that the loader is asked for, so a
 * test sees only the routing, the progress and the popup. Loads are started through the shared
 * SceneLoader and finish while the player waits, so a check straight after a call still sees the
 * old scene. Content tests add a zip pack and a catalogue that describes it.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Ulvanta.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    readonly Player player = Player.Blank();

    public SceneLoadingTests()
    {
        foreach (var name in (string[])["HomePage", "LoginRegister", "PointTable", "Rummy_13", "LoginSplash", "MenuScene"])
        {
            player.Stage.Scenes[name] = () => new Scene();
        }
    }

    static SceneLoader Loader => SceneLoader.Instance;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("", "LoginRegister")]
    [InlineData("7", "HomePage")]
    public void The_start_fills_its_bar_for_two_seconds_and_routes_by_the_stored_id(string id, string scene)
    {
        Configuration.Store.Set("id", id);
        player.Open("Loading").Wait(1);
        // Half full after one second means two seconds for the whole bar, give or take 0.03.
        Assert.Equal(0.5f, player.Find<PSlider>().fillAmount, 0.03f);
        Assert.False(Loader.loading);

        player.Wait(2.4f);
        // The bar is full by now and the loader is at work, but the old scene stays up until the
        // load is finished.
        Assert.Equal(("Loading", true), (player.SceneName, Loader.loading));

        player.Reaches(scene, within: 0.5f);
        player.Wait(0.5f);
        Assert.Empty(player.All<PSlider>());
        Assert.True(player.Stage.IdleFor > 1);
    }

    // The window opens on this picture; the first frame must not make what it shows jump, wherever the window's shape puts it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1000, 900)]
    public void The_window_opens_on_the_first_frame_s_backdrop_and_pictures(int width, int height)
    {
        player.Resize(width, height);
        player.Open("Loading");
        using var frame = player.Screenshot();
        using var opening = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(opening))
            LoadingManager.Opening.Paint(canvas, new Vector2(width, height));

        // Above the name, where the first frame adds nothing but the cards, which fade in from nothing.
        var scale = MathF.Min(width, height) / 720f;
        // Counts the pixels that clearly differ. Small differences in shading pass, as the three
        // colour channels together must be more than 24 apart.
        var off = 0;
        // The limit follows the window's shape: 1280x720 has scale 1 and compares 385 rows, while
        // 1000x900 has scale 1.25 and compares 481.
        for (var y = 0; y < height / 2 + (int)(25 * scale); y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (frame.GetPixel(x, y), opening.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24) off++;
            }
        }

        // One pixel in a thousand may differ, which is 921 at 1280x720.
        Assert.True(off < width * height / 1000, $"{off} pixels differ");
    }

    /// <summary>
    /// A leading "OPT" and a trailing ".scene" are dropped from the name. In these cases only the
    /// names ending in ".scene" bring up the popup, and they get longer to open.
    /// </summary>
    [Theory]
    [InlineData("OPTHomePage", false, "HomePage", false)]
    [InlineData("MenuScene", true, "MenuScene", false)]
    [InlineData("PointTable.scene", false, "PointTable", true)]
    [InlineData("LoginRegister.scene", false, "LoginRegister", true)]
    public void A_scene_opens_after_the_call_with_or_without_the_popup(string name, bool direct, string scene, bool popup)
    {
        Loader.LoadDynamicScene(name, direct);

        Assert.Equal(("Blank", popup), (player.SceneName, player.All<LoadingPopup>().Count == 1));
        player.Reaches(scene, within: popup ? 0.5f : 0.02f);
    }

    [Fact]
    public void Of_two_loads_the_later_wins_and_a_repeated_one_is_ignored()
    {
        var (opened, steps, completed) = (new List<string>(), 0, 0);
        player.Stage.SceneChanged += () => opened.Add(player.SceneName);

        Loader.LoadScene("HomePage");
        player.Wait(1);
        Loader.LoadScene("LoginRegister", _ => steps++, () => completed++);
        // The repeat has no callbacks. Had it restarted or replaced the running load, the counts
        // of 25 steps and one completion would not hold.
        Loader.LoadScene("LoginRegister");
        player.Wait(4);

        Assert.Equal(["LoginRegister"], opened);
        Assert.Equal((25, 1), (steps, completed));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Broken")]
    public void A_failed_load_leaves_the_screen_usable(string scene)
    {
        // "Broken" fails while the scene is being built, whereas "Nowhere" has no entry in the
        // table of scenes at all.
        player.Stage.Scenes["Broken"] = () => throw new InvalidOperationException();
        var tables = new Popup("Tables").OpenOnce();
        // Index 0 puts the button beneath everything else, so the tap at the end succeeds only if
        // no popup or loading cover is left over it.
        player.Stage.Scene!.Insert(0, Ui.Primary("Again").OnTap(() => Loader.LoadScene("HomePage")));

        tables.Close();
        Loader.LoadDynamicScene(scene);
        player.Sees(SceneLoader.CannotOpen);

        Assert.Single(player.Log.Errors);
        player.Log.Errors.Clear();
        player.Tap("Again");
        player.Reaches("HomePage");
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.2f)]
    public void The_shown_progress_adapts_its_pace_within_limits(float realProgress, float estimate)
    {
        var pace = new LoadPace();
        // Sixty steps at an unchanged real progress give the pace time to settle. The estimate
        // covers 25 steps, so 5 seconds gives 0.2 a step and 0.25 seconds gives 0.01.
        for (var second = 0; second < 60; second++) pace.Step(second, realProgress);

        Assert.Equal(estimate / 25, pace.StepSeconds, 1e-5f);
    }

    [Fact]
    public void Practice_presets_its_table_and_ludo_shows_its_splash_once()
    {
        GameSelection.PracticePoker();
        player.Reaches("Rummy_13");
        Assert.Equal(("2", "00"), (Configuration.Getpointplayer(), Configuration.Getpointboot()));

        GameSelection.OpenLudo();
        player.Reaches("LoginSplash");
        // The same call now leads to the menu, because the splash has been shown once. The single
        // toast is counted over all three calls.
        GameSelection.OpenLudo();
        player.Reaches("MenuScene");
        Assert.Equal(["Loading..."], player.Toasts);
    }

    [Fact]
    public void A_tile_downloads_its_pack_even_after_a_failure_and_the_next_tap_opens_the_dressed_scene()
    {
        // Add returns the picture, so Closest climbs back to the scene that the factory has to
        // return.
        player.Stage.Scenes["PointTable"] = () => new Scene().Add(new Picture { Name = "table" }).Closest<Scene>()!;
        var pack = OfferPack("PointTable.scene", "table.png");
        var artwork = Ui.Text("Points");
        var download = new LoaderScript(artwork);
        player.Show(new Button(ButtonStyle.Bare, artwork, download).Sized(200).OnTap(() => download.CheckAndDownload("point")));

        player.Network.Http.Fail("pack.zip");
        player.Tap("Points");
        // Remove returns true only once the message is there, so this waits for the expected error
        // and takes it off the list in one go.
        player.Until(() => player.Log.Errors.Remove("Failed to download group: PointTable.scene"));
        Assert.Equal((false, 1, 0), (download.Visible, artwork.Opacity, player.Toasts.Count));

        player.Network.Http.Reply("pack.zip", pack);
        // Holding the pack freezes the download at 0%, so that the dimmed artwork and the progress
        // text can be checked.
        var release = player.Network.Http.Hold("pack.zip");
        player.Tap("Points");
        player.Sees("Downloading.. 0%");
        Assert.Equal(180 / 255f, artwork.Opacity);
        // 12.5 per cent must be shown as 12, not 13.
        download.UpdateProgress(0.125f);
        player.Sees("Downloading.. 12%");
        release();
        player.Sees("Download Successfully...");
        // A finished download restores the tile but starts no load. Only the next tap opens the
        // scene.
        Assert.Equal((false, 1, false), (download.Visible, artwork.Opacity, Loader.loading));

        player.Tap("Points");
        player.Reaches("PointTable");
        // The picture named "table" took table.png from the pack, recognisable by its width of 5.
        Assert.Equal(5, player.Find<Picture>("table").Sprite!.Size.X);
    }

    /// <summary>
    /// Builds a zip with one picture and publishes a catalogue whose size and hash are taken from
    /// those very bytes. It returns the pack without serving it, so the test decides when the
    /// download fails, waits or succeeds.
    /// </summary>
    byte[] OfferPack(string key, string picture)
    {
        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        using (var content = zip.CreateEntry(picture).Open())
        {
            content.Write(CoreRig.Png(5));
        }

        // The archive must be closed first, since ZipArchive writes its directory on disposal.
        // ToArray still works on the closed stream.
        var pack = file.ToArray();
        var digest = Convert.ToHexString(SHA256.HashData(pack));
        var group = new ContentGroup { key = key, file = "pack.zip", size = pack.Length, sha256 = digest };
        player.Network.Http.Reply("catalogue.json", new ContentCatalogue { groups = [group] });
        player.App.Content.UpdateCatalogue();
        return pack;
    }
}
