/*
 * Drives the car, arm and coin levels through a headless screen and checks positions, parenting
 * and win state as game time passes. In the car and arm tests, routing the plug into the socket is
 * what starts the machine; the coin tests leave the plug alone and only let time run. Each test
 * opens its own PlugFixture, from a shipped layout or from inline text that fixes the distances
 * the assertions rely on.
 */
using System.Numerics;
using Henji.Game.Minigames.Plugs;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Car;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>The car, the arm machine and the coins.</summary>
public sealed class MachineTests
{
    [Fact]
    public void TheCarStaysParkedUntilItsPlugIsSeatedThenClosesAFractionOfTheGap()
    {
        using var f = new PlugFixture(38);
        var car = f.Named("Car");
        var controller = f.All<CarController>()[0];
        f.Wait(2);
        Assert.False(controller.StartMove);
        Assert.Equal(-2.8f, f.At(car).X, 4);
        f.Route(f.Plug(), PlugFixture.Seat(f.Named("Socket")));
        Assert.True(controller.StartMove);
        // Read before the frame, because the step is a share of the gap at its start: with a gap
        // of 4 and a speed of 1, a 0.1 s frame moves the car 0.4.
        var x = f.At(car).X;
        f.Runtime.Frame(0.1f);
        Assert.Equal(x + ((controller.Target!.Transform.Position.X - x) * 0.1f * controller.Speed), f.At(car).X, 4);
    }

    [Fact]
    public void TheArmTurnsBackAtAWallWithoutThePhone()
    {
        var layout = "screen: 26\nkind: arm\ntitle: t\narm: -3.8 3.2 0 6.6\ncable: 9.5\nplug: -3.8 0.2\nsocket: 0.6 -2.4\n"
            + "item: 3.6 3.2\nport: -2.2 5\nwall: 0 3.2 0.3 2\n";
        using var f = new PlugFixture(26, layout);
        var reach = f.All<ArmReach>()[0];
        f.Route(f.Plug(), PlugFixture.Seat(f.Named("Socket")));
        var furthest = 0f;
        for (var i = 0; i < 300; i++)
        {
            // Sampled frame by frame for 3 s, so the peak is caught and the arm has time to come
            // home.
            f.Wait(0.01f);
            furthest = MathF.Max(furthest, reach.Out);
        }

        // The wall stands 3.8 to the right of the arm (-3.8 to 0), so this range puts the turning
        // point at the wall, well short of the phone at 3.6.
        Assert.InRange(furthest, 3, 4.2f);
        Assert.Equal(reach.Home, reach.Out);
        Assert.DoesNotContain("Hand", f.Named("Item").Parent!.Name, StringComparison.Ordinal);
        Assert.False(f.Shown("WinBanner"));
    }

    [Fact]
    public void TheArmCarriesThePhoneItTouchesBackWithIt()
    {
        using var f = new PlugFixture(26);
        var item = f.Named("Item");
        f.Route(f.Plug(), PlugFixture.Seat(f.Named("Socket")));
        f.Wait(1.6f);
        Assert.StartsWith("Hand", item.Parent!.Name, StringComparison.Ordinal);
        var grabbed = f.At(item);
        f.Wait(1);
        Assert.True(f.At(item).X < grabbed.X - 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheCoinLevelIsWonAtTheFirstCheckWithOneCoinLeftAndOnlyOnce(int coins)
    {
        var layout = "screen: 33\nkind: coins\ntitle: t\narm: 0 6 -90 8.1\ncable: 4.2\nplug: 2 4.6\nsocket: -2.4 6\n"
            + "wall: -4.6 0.4 0.3 2\nwall: 4.6 0.4 0.3 2\n" + string.Concat(Enumerable.Range(0, coins).Select(i => $"coin: {i - 1} 0.4 0 2\n"));
        using var f = new PlugFixture(33, layout);
        Assert.Equal(coins == 1, f.Shown("WinBanner"));
        // Long enough for a repeated win to show up as a second level count or a second ad.
        f.Wait(9);
        Assert.Equal(coins == 1 ? 1 : 0, f.Runtime.Settings.GetInt(UiManager.LevelKey));
        Assert.Equal(coins == 1 ? 1 : 0, f.Minigame.Ads.InterstitialCount);
        Assert.Equal(coins, f.Runtime.Find("CoinManager")!.Children.Count);
    }

    [Fact]
    public void ACoinShuttlesBetweenTwoWalls()
    {
        // The second coin, far below, keeps the level from being won at the start, as it would be
        // with one coin.
        var layout = "screen: 33\nkind: coins\ntitle: t\narm: 0 6 -90 8.1\ncable: 4.2\nplug: 2 4.6\nsocket: -2.4 6\n"
            + "wall: -2 0 0.3 2\nwall: 2 0 0.3 2\ncoin: 0 0 0 2\ncoin: 0 -4 0 1\n";
        using var f = new PlugFixture(33, layout);
        var coin = f.Named("Coin");
        var xs = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            f.Wait(0.01f);
            xs.Add(f.At(coin).X);
        }

        Assert.InRange(xs.Max(), 1.2f, 1.85f);
        Assert.InRange(xs.Min(), -1.85f, -1.2f);
    }
}
