using System.Net.NetworkInformation;

namespace Zorvane.Platform.Services;

/// <summary>How the device could reach a network.</summary>
public enum NetworkReach { NotReachable, ViaCarrierData, ViaLocalArea }

/// <summary>The device's network reachability, read from the machine's network interfaces (or forced by a test).</summary>
public sealed class Reachability
{
    /// <summary>When set, reported instead of what the interfaces say.</summary>
    public NetworkReach? Forced { get; set; }

    public NetworkReach Current => Forced ?? FromInterfaces();

    static NetworkReach FromInterfaces()
    {
        NetworkInterface[] all;
        try { all = NetworkInterface.GetAllNetworkInterfaces(); }
        catch (NetworkInformationException) { return NetworkReach.NotReachable; }
        bool carrier = false;
        foreach (var nic in all)
        {
            if (nic.OperationalStatus != OperationalStatus.Up) continue;
            switch (nic.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback:
                case NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Ppp:
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                    carrier = true;
                    continue;
                default:
                    return NetworkReach.ViaLocalArea;
            }
        }
        return carrier ? NetworkReach.ViaCarrierData : NetworkReach.NotReachable;
    }
}
