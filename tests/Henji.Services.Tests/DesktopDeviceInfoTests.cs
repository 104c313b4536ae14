/*
 * Checks that a forced network setting wins over the state of the system, and that Auto passes
 * that state on.
 */
using Henji.Services.Device;

namespace Henji.Services.Tests;

public sealed class DesktopDeviceInfoTests
{
    [Theory]
    [InlineData(NetworkOverride.Auto, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkOverride.Auto, false, NetworkReachability.NotReachable)]
    [InlineData(NetworkOverride.On, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkOverride.Off, true, NetworkReachability.NotReachable)]
    public void Reachability_follows_the_system_unless_forced(NetworkOverride setting, bool systemUp, NetworkReachability expected)
    {
        // The system state comes in as a function, so the result does not depend on the network of
        // the test machine.
        var device = new DesktopDeviceInfo("ja", "1.0.0", setting, () => systemUp);

        Assert.Equal(expected, device.Reachability);
    }
}
