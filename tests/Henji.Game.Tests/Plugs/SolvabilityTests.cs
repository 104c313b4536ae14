using System.Numerics;
using Henji.Game.Plugs;

namespace Henji.Game.Tests.Plugs;

/// <summary>Every plug screen solved by a scripted player dragging with the mouse, as a player would.</summary>
public sealed class SolvabilityTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    [Fact]
    public void Screen15TheTutorialPlugGoesStraightUpToTheCharger()
    {
        using var f = new PlugFixture(15);
        Assert.True(f.Shown("Tutorial"));
        var port = f.Named("Port");
        f.Route(f.Plug(), V(0, 0), PlugFixture.Seat(port));
        Assert.False(f.Shown("Tutorial"));
        Assert.True(f.Shown("WinBanner"));
        f.Wait(2.1f);
        Assert.True(f.Cleared);
        Assert.True(f.Shown("WinPanel"));
    }
}
