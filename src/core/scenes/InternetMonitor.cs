/*
 * On every stage update, compares the platform's reachability with the last known state and raises
 * the matching event when they differ.
 */
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>Says when the network goes and when it comes back, once for each change.</summary>
public sealed class InternetMonitor
{
    readonly Stage stage;
    bool hasInternet;

    public InternetMonitor(Stage stage)
    {
        this.stage = stage;
        // Starting offline raises no lost event; only the later return is announced.
        hasInternet = IsInternetAvailable;
        stage.Updated += _ => Check();
    }

    public event Action? OnInternetLost;

    public event Action? OnInternetRestored;

    public static InternetMonitor Instance => RunningApp.Current.Get<InternetMonitor>();

    public bool IsInternetAvailable => stage.Platform.NetworkReachable;

    void Check()
    {
        if (hasInternet == IsInternetAvailable) return;
        // The two differ here, so flipping stores the new state.
        hasInternet = !hasInternet;
        stage.Log.LogInformation("The network is {State}", hasInternet ? "back" : "gone");
        stage.Persistent.Invoke(hasInternet ? OnInternetRestored : OnInternetLost);
    }
}
