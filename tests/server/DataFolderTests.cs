/*
 * Checks that a LocalServer with a DataDir keeps its folder and files to the owner, both when it
 * makes them and when it finds a database with wider permissions. Each test works in its own
 * TempFolder and returns early on Windows, which has no Unix file modes.
 */
using Ulvanta.Server;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.Server;

public sealed class DataFolderTests : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_the_owner_can_read_the_folder_and_database_that_the_server_makes()
    {
        if (OperatingSystem.IsWindows())
            return;

        // A folder made plainly beside it shows that the umask would let others in.
        Assert.True(Directory.CreateDirectory(folder["plain"]).UnixFileMode.HasFlag(UnixFileMode.OtherRead));

        // Creating a player makes the server write to its database before the files are listed.
        using (var server = new LocalServer(new ServerOptions { ApiToken = "t", DataDir = folder["data"] }))
            server.Backend.Gate.Run(() => server.Backend.Players.Create("Asha"));

        // A folder also needs the execute bit, or its owner could not enter it.
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, new DirectoryInfo(folder["data"]).UnixFileMode);
        var files = Directory.GetFiles(folder["data"]);
        Assert.Contains(Path.Combine(folder["data"], "server.db"), files);
        foreach (var file in files)
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_database_left_readable_by_an_older_run_is_narrowed_and_kept()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Started and stopped only to leave a database behind.
        using (new LocalServer(new ServerOptions { ApiToken = "t", DataDir = folder["data"] }))
        {
        }
        var database = Path.Combine(folder["data"], "server.db");
        File.SetUnixFileMode(database, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var size = new FileInfo(database).Length;

        // Checked while the server is still running, so the narrowing must happen at start, not at
        // shutdown.
        using (new LocalServer(new ServerOptions { ApiToken = "t", DataDir = folder["data"] }))
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(database));
        Assert.True(new FileInfo(database).Length >= size);
    }
}
