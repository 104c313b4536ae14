using System.Net.NetworkInformation;

namespace Henji.Services.Device;

/// <summary>
/// The desktop's device information. Reachability is the operating system's network state (any
/// interface up besides loopback counts as a local area network) unless <see cref="Override"/> forces it.
/// </summary>
public sealed class DesktopDeviceInfo(string systemLanguage, string appVersion, NetworkOverride networkOverride = NetworkOverride.Auto, Func<bool>? osNetworkUp = null) : IDeviceInfo
{
    private readonly Func<bool> osNetworkUp = osNetworkUp ?? OsNetworkUp;

    public string SystemLanguage { get; } = systemLanguage;

    public string AppVersion { get; } = appVersion;

    /// <summary>Settable while the game runs, so a player or a test can pull the network on purpose.</summary>
    public NetworkOverride Override { get; set; } = networkOverride;

    public NetworkReachability Reachability => Override switch
    {
        NetworkOverride.On => NetworkReachability.ReachableViaLocalAreaNetwork,
        NetworkOverride.Off => NetworkReachability.NotReachable,
        _ => osNetworkUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
    };

    private static bool OsNetworkUp()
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
