using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Opens links in the player's own apps. Many come from a server, so only harmless kinds are let through.</summary>
public static class Links
{
    public const string CannotOpen = "Unable to open the link";

    static readonly string[] Everyday = ["http", "https", "mailto"];

    /// <summary>Opens a web or mail link, or one of the app schemes that the caller expects ("upi"). Otherwise shows a toast.</summary>
    public static bool Open(string url, params string[] appSchemes)
    {
        var app = RunningApp.Current;
        var link = url.Trim().Replace(" ", "%20");
        if (IsAllowed(link, appSchemes) && app.Stage.Platform.OpenLink(link)) return true;

        // The link itself may carry payment details, so it stays out of the log.
        app.Log.LogWarning("A link was refused or nothing could open it.");
        app.ShowToast(CannotOpen);
        return false;
    }

    static bool IsAllowed(string link, string[] appSchemes) =>
        !link.Any(char.IsControl)
        && Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (Everyday.Contains(uri.Scheme) || appSchemes.Contains(uri.Scheme));
}
