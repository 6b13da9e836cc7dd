using Ulvanta.App;
using Ulvanta.Desktop;

MallocArenas.Limit();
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
