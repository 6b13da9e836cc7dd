using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>The small things that every screen says to the player or to the log.</summary>
public static class CommonUtil
{
    static ILogger Log => RunningApp.Current.Log;

    /// <summary>Shows the text for three seconds. An empty text shows nothing.</summary>
    /// <summary>What the player is told when a request that they started brought no answer that could be read.</summary>
    public const string CouldNotReach = "Could not reach the server. Please try again.";

    public static void ShowToast(string message) => RunningApp.Current.ShowToast(message);

    /// <summary>A toast about one thing on the screen, shown beside it.</summary>
    public static void ShowToast(string message, Node beside) => RunningApp.Current.ShowToast(message, beside);

    public static void ShowToastDebug(string message) => ShowToast(message);

    /// <summary>Keeps toasts from covering this node, such as a round's countdown or its cards, while it is shown.</summary>
    public static void KeepInSightOfToasts(Node node) => RunningApp.Current.Find<ToastStack>()?.KeepInSight(node);

    public static void CheckLog(string text) => Log.LogDebug("RES_Check {Text}", text);

    public static void ValueLog(string text) => Log.LogDebug("RES_Value {Text}", text);

    public static void LogError(string text) => Log.LogError("RES_Error {Text}", text);

    /// <summary>An amount with two decimals, or "0.00" when it is no number. Without an amount, the cached wallet.</summary>
    public static string GetFormattedWallet(string? amount = "") =>
        Money.Format(string.IsNullOrEmpty(amount) ? Configuration.GetWallet() : amount);

    public static void OpenTandC() => Links.Open(Configuration.TermsAndCondititon);

    public static void OpenPrivacyPolicy() => Links.Open(Configuration.PrivacyAndpolicy);
}
