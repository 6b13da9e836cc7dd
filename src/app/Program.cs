using Ulvanta.App;
using Ulvanta.Desktop;

MallocArenas.Limit();

// The first frame waits for the first picture that the SVG reader reads, and starting that reader is slow: it begins before
// anything else, even before the command line is read.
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
