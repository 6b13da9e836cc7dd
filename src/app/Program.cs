using Ulvanta.App;
using Ulvanta.Desktop;

MallocArenas.Limit();

// The first frame waits for the first use of the painting library and the fonts, which is slow: painting a little of
// everything begins before anything else, even before the command line is read.
_ = Task.Run(WarmUp.Paint);
return CommandLine.Run(args, options =>
{
    try
    {
        Launcher.Run(options);
        return 0;
    }
    catch (Exception error) when (error is StartupException or DesktopException)
    {
        Console.Error.WriteLine(error.Message);
        return (error as StartupException)?.ExitCode ?? StartupException.Failed;
    }
});
