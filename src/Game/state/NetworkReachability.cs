using System.Net.NetworkInformation;

namespace Ferrok.Solitaire;

/// <summary>Whether the device has a network connection. Tests replace <see cref="Probe"/>.</summary>
public static class NetworkReachability
{
    public static Func<bool> Probe { get; set; } = SystemProbe;

    public static bool IsReachable => Probe();

    public static bool SystemProbe()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
