using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>
/// The C library gives each thread that paints its own heap arena, and each arena keeps what was freed in it. Pictures are
/// painted on every core at once, so the process would hold a few megabytes it no longer uses.
/// </summary>
public static class MallocArenas
{
    const int ArenaMax = -8;

    /// <summary>Call before any thread starts. Does nothing where the C library has no such setting.</summary>
    public static void Limit(int arenas = 2)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(ArenaMax, arenas);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
