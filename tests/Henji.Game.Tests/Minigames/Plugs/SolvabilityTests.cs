/*
 * Plays plug levels from opening to clear: each test opens a screen by number in its own
 * PlugFixture, drags a plug through waypoints with Route and ends at the seat of a port or socket.
 * Waits between the drags let gates, arms, cars and coins move, so their order and length are part
 * of each solution. Tests that end right at the win hand over to ClearsTwoSecondsLater, while the
 * car and coin tests check Cleared themselves. CatchWhenDue holds the timing for the coin level.
 */
using System.Numerics;
using Henji.Game.Minigames.Plugs;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Coins;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>
/// Every plug screen solved by a scripted player dragging with the mouse through the camera, as a
/// player would: the routes go round the obstacles, and the timed levels wait for their moment.
/// </summary>
public sealed class SolvabilityTests
{
    [Fact]
    public void Screen15TheTutorialPlugGoesStraightUpToTheCharger()
    {
        using var f = new PlugFixture(15);
        Assert.True(f.Shown("Tutorial"));
        f.Route(f.Plug(), V(0, 0), PlugFixture.Seat(f.Named("Port")));
        Assert.False(f.Shown("Tutorial"));
        Assert.True(f.Shown("WinBanner"));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen24ThePlugPassesBetweenTheGatesAndRoundTheBrick()
    {
        using var f = new PlugFixture(24);
        f.Route(f.Plug(), V(0, 0.2f), V(0, 3.9f), V(1, 4.1f), PlugFixture.Seat(f.Named("Port")));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen32TheGateOpensOnceTheTrayHasDocked()
    {
        // The door is sampled at 0.8 s, still across the middle, and again at 3.3 s, when it must
        // have slid left past -2.5. Routing the plug before that second check would run it into a
        // closed gate.
        using var f = new PlugFixture(32);
        f.Wait(0.8f);
        Assert.InRange(f.At(f.Named("Door")).X, -1, 1);
        f.Wait(2.5f);
        Assert.True(f.At(f.Named("Door")).X < -2.5f);
        f.Route(f.Plug(), V(0, 0), PlugFixture.Seat(f.Named("Port")));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen40OnePlugOfThePowerStripChargesBothPhones()
    {
        using var f = new PlugFixture(40);
        f.Route(f.Plug(), V(-0.2f, -1), V(-0.2f, 3.4f), V(0.5f, 4.3f), PlugFixture.Seat(f.Named("Port")));
        Assert.All(f.All<PhoneController>(), p => Assert.True(p.IsFull));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen45BothPhonesArePluggedInOnceTheRightGateIsOpen()
    {
        using var f = new PlugFixture(45);
        // The three seconds let the gate open before either plug moves. The first plug alone must
        // not show the banner, so the win depends on both ports being filled.
        f.Wait(3);
        var left = f.Plug(0);
        var right = f.Plug(1);
        f.Route(left, V(-2.6f, 0.2f), V(-2.6f, 2.3f), V(-1, 2.3f), V(-1, 4.4f), PlugFixture.Seat(f.Named("Port", 0)));
        Assert.False(f.Shown("WinBanner"));
        f.Route(right, V(3, 0.6f), V(3, 4.4f), PlugFixture.Seat(f.Named("Port", 1)));
        ClearsTwoSecondsLater(f);
    }

    [Theory]
    [InlineData(38)]
    [InlineData(48)]
    public void TheCarDrivesToTheButtonOnceItsPlugIsIn(int screen)
    {
        using var f = new PlugFixture(screen);
        var car = f.Named("Car");
        var parked = f.At(car);
        // Screen 38 needs a single straight drag to the socket, while screen 48 needs five corner
        // points first. A new screen number in the theory data would take the second route unless
        // it gets its own case.
        Vector2[] route = screen == 38
            ? [PlugFixture.Seat(f.Named("Socket"))]
            : [V(0.8f, -1), V(0.8f, 1.7f), V(-1.5f, 1.7f), V(-1.5f, 4.6f), V(-2.6f, 4.6f), PlugFixture.Seat(f.Named("Socket"))];
        // The car has to stand still for a second while unplugged, which shows that the later
        // drive comes from the plug and not from the level starting.
        f.Wait(1);
        Assert.Equal(parked, f.At(car));
        f.Route(f.Plug(), route);
        f.Wait(6);
        Assert.True(f.At(car).X > parked.X + 4);
        Assert.True(f.Named("Display").GetComponent<PhoneController>()!.IsFull);
        Assert.True(f.Cleared);
    }

    [Fact]
    public void Screen26TheArmFetchesThePhoneToTheCharger()
    {
        using var f = new PlugFixture(26);
        f.Route(f.Plug(), PlugFixture.Seat(f.Named("Socket")));
        f.Wait(4);
        // Compares only the first four letters of the parent's name, so any parent whose name
        // begins with "Hand" passes. A name shorter than four letters would throw instead of
        // failing the assertion.
        Assert.Equal("Hand", f.Named("Item").Parent!.Name[..4]);
        Assert.True(f.Shown("WinBanner"));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen44TheArmMustWaitForTheDriftingWall()
    {
        using var f = new PlugFixture(44);
        var socket = f.Named("Socket");
        Vector2[] route = [V(-2.2f, -0.8f), V(-2.2f, -3.2f), V(1.2f, -3.2f)];
        // The plug is parked at the last corner for two seconds before the final drag. Seating is
        // what starts the arm, so this pause sets when the arm meets the drifting wall.
        f.Route(f.Plug(), route);
        f.Wait(2);
        f.Route(f.Plug(), PlugFixture.Seat(socket));
        f.Wait(4);
        Assert.True(f.Shown("WinBanner"));
        ClearsTwoSecondsLater(f);
    }

    [Fact]
    public void Screen33TheArmTakesTwoCoinsAndLeavesTheLastOne()
    {
        using var f = new PlugFixture(33);
        var socket = f.Named("Socket");
        var plug = f.Plug();
        var coins = f.Runtime.Find("CoinManager")!;
        f.Route(plug, V(-1.6f, 5.4f));
        // At most four attempts, ending early when one coin is left that is not about to be
        // destroyed. Only coins above y -2.4 are picked as targets, and First throws if none of
        // them remains.
        for (var tries = 0; tries < 4 && coins.Children.Count(c => !c.DestroyPending) > 1; tries++)
        {
            // The claw starts at y 5.1 and goes down 4 units a second: it meets a lane that long after seating.
            var coin = coins.Children.First(c => !c.DestroyPending && c.Transform.Position.Y > -2.4f);
            // For example, a coin at y 1.1 gives a lead of (5.1 - 1.1) / 4 = 1 second.
            CatchWhenDue(f, plug, socket, coin, (5.1f - coin.Transform.Position.Y) / 4);
        }

        Assert.Single(coins.Children);
        f.Wait(2.05f);
        Assert.True(f.Shown("WinBanner"));
        Assert.True(f.Cleared);
    }

    /// <summary>
    /// Waits with the plug beside the socket until the coin will cross the arm's path just as the
    /// claw passes its lane (<paramref name="lead"/> seconds after seating), then seats the plug,
    /// lets the arm go down and back, and pulls the plug out again.
    /// </summary>
    private static void CatchWhenDue(PlugFixture f, Henji.Engine.Core.GameObject plug, Henji.Engine.Core.GameObject socket, Henji.Engine.Core.GameObject coin, float lead)
    {
        var controller = coin.GetComponent<CoinController>()!;
        // Predicts the coin's x at lead + 0.1 seconds from now and stops waiting once it is within
        // 0.3 of x 0, the arm's path. A coin moving right at speed 2 with a lead of 0.9 is due
        // near x -2. The loop gives up after 2000 steps, 20 seconds, and seats the plug anyway.
        for (var i = 0; i < 2000 && MathF.Abs(f.At(coin).X + (controller.Direction.X * controller.Speed * (lead + 0.1f))) > 0.3f; i++)
        {
            f.Wait(0.01f);
        }

        f.Route(plug, PlugFixture.Seat(socket));
        f.Wait(4.2f);
        // The arm must be back at its short reach of 0.9, to two decimals, before the plug is
        // pulled out for the next try. After the winning catch the plug stays seated.
        Assert.Equal(0.9f, f.Named("ArmMachine").GetComponent<ArmReach>()!.Out, 2);
        if (!f.Shown("WinBanner"))
        {
            f.Route(plug, V(-1.6f, 5.4f));
        }
    }

    private static void ClearsTwoSecondsLater(PlugFixture f)
    {
        // Call this straight after the winning move: it fails if the level has already cleared.
        // The extra 0.05 s keeps the second check clear of the two-second boundary.
        Assert.False(f.Cleared);
        f.Wait(2.05f);
        Assert.True(f.Cleared);
        Assert.True(f.Shown("WinPanel"));
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
