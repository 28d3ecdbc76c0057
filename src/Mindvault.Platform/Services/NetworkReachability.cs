using System.Net.NetworkInformation;

namespace Mindvault.Platform;

/// <summary>A cheap guess whether the internet may be reachable, without sending anything.</summary>
public static class NetworkReachability
{
    /// <summary>True when some network interface other than loopback is up.</summary>
    public static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up &&
                n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network interfaces could not be listed: {e.Message}");
            return false;
        }
    }
}
