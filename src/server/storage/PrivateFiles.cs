namespace Ulvanta.Server;

/// <summary>
/// The server's own files hold accounts and pictures, so only the account that runs it may read them, whatever the
/// umask. On Windows the folder's own rights see to that.
/// </summary>
static class PrivateFiles
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder for its owner alone. A folder that is there already keeps its mode: it may be shared on purpose.</summary>
    public static string CreateFolder(string folder) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(folder).FullName
        : Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute).FullName;

    /// <summary>
    /// Makes the database owner-only before it opens, creating it empty when it is missing. SQLite gives the journals that it
    /// creates the database's own mode, so any left from an older run are narrowed here too.
    /// </summary>
    public static void Restrict(string database)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!File.Exists(database))
            new FileStream(database, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
        foreach (var file in new[] { database, database + "-wal", database + "-shm", database + "-journal" }.Where(File.Exists))
            File.SetUnixFileMode(file, OwnerOnly);
    }

    /// <summary>A file that vanishes when it is closed, for what a request spills to disk.</summary>
    public static FileStream Scratch(string folder)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Options = FileOptions.DeleteOnClose,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(Path.Combine(folder, $"upload-{Guid.NewGuid():N}.part"), options);
    }
}
