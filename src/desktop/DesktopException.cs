namespace Ulvanta.Desktop;

/// <summary>The machine cannot give the app a window. The message is one line, fit to show to the player.</summary>
public sealed class DesktopException(string message) : Exception(message)
{
    internal static DesktopException FromSdl(string problem) => new($"{problem} ({SDL_GetError()}).");
}
