using System.Net.NetworkInformation;

namespace Ulvanta.Desktop;

/// <summary>Knows whether a network is up. Asking the system is slow, so it asks off the frame thread and only after a change.</summary>
sealed class NetworkWatch
{
    volatile bool reachable = true;

    public NetworkWatch(Action changed) => Task.Run(() =>
    {
        void Look()
        {
            reachable = Ask();
            changed();
        }

        // Where the system sends no such notices this throws, and the network counts as up for good.
        NetworkChange.NetworkAddressChanged += (_, _) => Look();
        NetworkChange.NetworkAvailabilityChanged += (_, _) => Look();
        Look();
    });

    public bool Reachable => reachable;

    // Tunnels and virtual adapters often report an unknown state while they carry traffic, so only a plain "down" counts.
    static bool Ask()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(adapter =>
                adapter.NetworkInterfaceType != NetworkInterfaceType.Loopback
                && adapter.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown);
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }
}
