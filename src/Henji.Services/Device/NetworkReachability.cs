/*
 * Tells network routes apart; DesktopDeviceInfo reports only NotReachable and
 * ReachableViaLocalAreaNetwork.
 */
namespace Henji.Services.Device;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
