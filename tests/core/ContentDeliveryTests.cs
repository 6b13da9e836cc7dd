/*
 * Takes content packs through catalogue, download, storage and loading. Offering builds a rig
 * whose catalogue describes one byte array while its server hands out another, so a test can let
 * the two agree or differ. The temporary folder outlives a rig, which lets a second rig act as the
 * next run of the app over the same stored files.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Ulvanta.Tests.Core;

public sealed class ContentDeliveryTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_pack_is_downloaded_once_dresses_its_scene_and_is_wanted_again_when_damaged()
    {
        var pack = Zip("art/table.png");
        using (var rig = Offering(pack, pack))
        {
            var progress = new List<float>();
            // A key that the catalogue does not list has nothing to download, hence 0.
            Assert.Equal((pack.Length, 0), (SizeOf(rig, "Poker"), SizeOf(rig, "Unlisted")));
            Assert.True(rig.Run(() => rig.App.Content.Download(rig.Screen, "Poker", progress.Add)));
            Assert.Equal(1, progress[^1]);
        }

        // The server now hands out an empty file, so the pack can only come from the folder.
        using var nextRun = Offering(pack, served: []);
        var (table, dealer) = (new Picture { Name = "table" }, new Picture { Name = "dealer" });
        Assert.Equal(0, SizeOf(nextRun, "Poker"));
        // The entry art/table.png dresses the node named table, two levels down. No entry matches
        // dealer, which keeps no sprite.
        SpriteAtlasUtil.Assign(nextRun.Run(() => nextRun.App.Content.Load("Poker"))!, new Node(new Node(table), dealer));
        Assert.Equal((5, null), (table.Sprite!.Size.X, dealer.Sprite));

        // The damage keeps the file's length, so only a look at the contents can tell that the
        // pack is needed again.
        File.WriteAllBytes(Assert.Single(Directory.GetFiles(folder.Root)), new byte[pack.Length]);
        Assert.Equal(pack.Length, SizeOf(nextRun, "Poker"));
    }

    /// <summary>
    /// "tablE.png" makes a pack of equal length with other bytes, the next case a longer one. Where
    /// the second value is null, the served pack matches the catalogue and only its entry's path is
    /// at fault.
    /// </summary>
    [Theory]
    [InlineData("table.png", "tablE.png")]
    [InlineData("table.png", "a-larger-pack.png")]
    [InlineData("../table.png", null)]
    [InlineData("art\\..\\..\\table.png", null)]
    [InlineData("/etc/table.png", null)]
    [InlineData("C:table.png", null)]
    public void A_pack_that_differs_from_the_catalogue_or_reaches_outside_is_a_failed_download(string listed, string? servedInstead)
    {
        var pack = Zip(listed);
        using var rig = Offering(pack, servedInstead is null ? pack : Zip(servedInstead));

        Assert.False(rig.Run(() => rig.App.Content.Download(rig.Screen, "Poker", _ => { })));

        // A failed download leaves neither the pack nor a partial file behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void Without_a_catalogue_everything_counts_as_cached()
    {
        using var rig = new CoreRig();
        rig.App.Start();

        Assert.Equal(0, SizeOf(rig, "Poker"));
        Assert.Equal([CoreRig.Host + "/content/catalogue.json"], rig.Requests.Select(request => request.Url));
    }

    static long SizeOf(CoreRig rig, string key) => rig.Run(() => rig.App.Content.GetDownloadSize(key));

    static byte[] Zip(string entry)
    {
        var file = new MemoryStream();
        // The archive writes its directory when disposed, so the bytes may be taken only after
        // this block.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        using (var content = zip.CreateEntry(entry).Open())
            content.Write(CoreRig.Png(5));
        return file.ToArray();
    }

    CoreRig Offering(byte[] listed, byte[] served)
    {
        var rig = new CoreRig(parts => parts with { ContentFolder = folder.Root });
        var digest = Convert.ToHexString(SHA256.HashData(listed));
        var group = new ContentGroup { key = "Poker", file = "poker.zip", size = listed.Length, sha256 = digest };
        rig.Answer("/content/catalogue.json", Json.Write(new ContentCatalogue { groups = [group] }));
        rig.Answer("/content/poker.zip", served);
        rig.App.Start();
        return rig;
    }
}
