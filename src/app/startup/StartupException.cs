namespace Ulvanta.App;

/// <summary>The app cannot start. The message is one line, fit to show to the player.</summary>
sealed class StartupException(string message, int exitCode) : Exception(message)
{
    public const int Failed = 1;
    public const int BadSetting = 2;

    public int ExitCode => exitCode;

    public static StartupException Setting(string message) => new(message, BadSetting);
}
