using Henji.Services.Device;
using Henji.Services.Lifecycle;

namespace Henji.Services.Tests;

public sealed class DeviceAndLifecycleTests
{
    [Theory]
    [InlineData(NetworkOverride.Auto, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkOverride.Auto, false, NetworkReachability.NotReachable)]
    [InlineData(NetworkOverride.On, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkOverride.Off, true, NetworkReachability.NotReachable)]
    public void Reachability_follows_the_system_unless_forced(NetworkOverride setting, bool systemUp, NetworkReachability expected)
    {
        var device = new DesktopDeviceInfo("ja", "1.0.0", setting, () => systemUp);

        Assert.Equal(expected, device.Reachability);
    }

    [Fact]
    public void Only_focus_regained_after_minimising_is_a_return_from_the_background()
    {
        var life = new AppLifecycle();
        var returns = 0;
        var leaves = 0;
        life.ReturnedFromBackground += () => returns++;
        life.EnteredBackground += () => leaves++;

        // (minimised, focused) as the host reports them frame after frame.
        (bool, bool)[] frames = [(false, true), (false, false), (false, true), (true, false), (true, false), (false, false), (false, true), (false, true)];
        foreach (var (minimised, focused) in frames)
        {
            life.Observe(minimised, focused);
        }

        Assert.Equal(1, leaves);
        Assert.Equal(1, returns);
        Assert.False(life.IsInBackground);
    }
}
