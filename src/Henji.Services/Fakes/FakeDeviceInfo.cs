/*
 * Gives tests a device whose answers are plain settable values, online by default.
 */
using Henji.Services.Device;

namespace Henji.Services.Fakes;

public sealed class FakeDeviceInfo : IDeviceInfo
{
    public string SystemLanguage { get; set; } = "ja";

    public string AppVersion { get; set; } = "1.0.0";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>
    /// Derived from Reachability: a carrier network also reads as online, but setting true stores
    /// the local area network.
    /// </summary>
    public bool Online
    {
        get => Reachability != NetworkReachability.NotReachable;
        set => Reachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }
}
