using Ulvanta.App;
using Ulvanta.Desktop;

MallocArenas.Limit();

// The first use of the painting library and the fonts is slow. The picture that the window opens on, and a little of everything
// that the first frame paints, begin on other threads before anything else, even before the command line is read.
var opening = new WindowOpening(LoadingManager.Opening);
_ = Task.Run(WarmUp.Paint);

// Reading the command line takes about as long as connecting to the display, which must happen on this thread.
var reading = Task.Run(() => CommandLine.Read(args));
DesktopWindow.ConnectEarly();
var (options, answered) = reading.GetAwaiter().GetResult();
if (options is null)
    return answered;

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
