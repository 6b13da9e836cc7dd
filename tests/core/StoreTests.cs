/*
 * Checks what reaches the disk from the preference store and the log, and how wallet changes reach
 * a watcher. The file tests work in a temporary folder and call `Open` again to play the next run,
 * so that what they read has come from the file and not from memory. Tests that need the running
 * app build a `CoreRig`, whose frames also drive the saving.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ulvanta.Tests.Core;

public sealed class StoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_login_is_saved_by_itself_and_its_token_is_kept_from_other_eyes()
    {
        using var rig = new CoreRig(parts => parts with { Store = Open() });
        Configuration.Store.Set("id", "7");
        Configuration.Store.Set("token", "s3cret-token");
        // Setting a value writes nothing yet; the frames of `Pass` do, without a call to `Flush`.
        Assert.False(File.Exists(folder["store.json"]));
        rig.Pass();

        var nextRun = Open();
        Assert.Equal(("7", "s3cret-token"), (nextRun.Get("id"), nextRun.Get("token")));
        foreach (var file in Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("s3cret", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        Configuration.SignOut();
        rig.Pass();
        Assert.False(Open().Has("token"));
    }

    [Fact]
    public void A_save_that_is_overtaken_or_fails_midway_leaves_the_last_whole_one()
    {
        var store = Open();
        store.Set("wallet", "1");
        // Holds the save of wallet 1 back until wallet 2 is on disk; run late, it must not bring 1
        // back.
        var slowSave = store.PrepareSave()!;
        store.Set("wallet", "2");
        store.Flush();
        slowSave();
        Assert.Equal("2", Open().Get("wallet"));

        // A folder under the name of the new file makes the write fail. `Flush` does not throw,
        // and the change stays pending, so the later `Flush` saves 3 without another `Set`.
        var obstacle = Directory.CreateDirectory(folder["store.json.new"]);
        store.Set("wallet", "3");
        store.Flush();
        Assert.Equal("2", Open().Get("wallet"));

        obstacle.Delete();
        store.Flush();
        Assert.Equal("3", Open().Get("wallet"));
    }

    [Fact]
    public void Unreadable_files_are_set_aside_one_beside_the_other()
    {
        // The first is cut off; the second is valid JSON with an unreadable token, which costs the
        // whole file, id included.
        string[] damaged = ["""{"id":"7","wal""", """{"id":"7","token":"not ours"}"""];
        foreach (var content in damaged)
        {
            File.WriteAllText(folder["store.json"], content);
            Assert.Empty(Open().Keys);
        }

        Assert.Equal(damaged, Directory.GetFiles(folder.Root, "store.json*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_wallet_label_follows_numbers_only_and_stops_with_its_owner()
    {
        using var rig = new CoreRig();
        var shown = new List<string>();
        Configuration.WatchWallet(rig.Screen, () => shown.Add(Configuration.GetWallet()));

        foreach (var wallet in new[] { "10.5", "", "oops", "10.5", "0" }) Configuration.SetWallet(wallet);
        rig.Screen.Destroy();
        Configuration.SetWallet("99");

        // The first entry comes from watching itself. Then 10.5 and 0 are told, while the empty
        // text, "oops", the repeated 10.5 and the 99 after `Destroy` are not.
        Assert.Equal(["", "10.5", "0"], shown);
    }

    [Fact]
    public void The_log_keeps_its_newest_entries_within_the_limit()
    {
        using (var log = new FileLog(folder["app.log"], LogLevel.Information, TimeProvider.System, limit: 1000))
        {
            for (var entry = 1; entry <= 200; entry++) log.LogWarning("entry {Number}", entry);
            log.LogDebug("a trace line");
        }

        // 200 entries take more than 1000 bytes, so older ones must go; two files remain, each
        // within the limit.
        Assert.Equal([true, true], Directory.GetFiles(folder.Root).Select(file => new FileInfo(file).Length <= 1000));
        Assert.EndsWith("entry 200\n", File.ReadAllText(folder["app.log"]));
    }

    PreferenceStore Open() => new(new PreferenceFile(folder["store.json"], folder["keys"], NullLogger.Instance));
}
