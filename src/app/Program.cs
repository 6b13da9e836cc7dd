using Ulvanta.App;
using Ulvanta.Desktop;

MallocArenas.Limit();

// The first use of the painting library and the fonts is slow. The picture that the window opens on, and a little of everything
// that the first frame paints, begin on other threads before anything else, even before the command line is read.
var opening = new WindowOpening(LoadingManager.Opening);
_ = Task.Run(WarmUp.Paint);
return CommandLine.Run(args, options =>
{
    try
    {
        Launcher.Run(options, opening);
        return 0;
    }
    catch (Exception error) when (error is StartupException or DesktopException)
    {
        Console.Error.WriteLine(error.Message);
        return (error as StartupException)?.ExitCode ?? StartupException.Failed;
    }
});
