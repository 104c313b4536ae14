/*
 * Checks the counting of seated plugs, the win and its delayed hand-over, the tutorial tap and the
 * removal of duplicate managers. The tests act through the scripted pointer, then read
 * GameManager, UiManager, the phones and the stored level counter. That counter rises as soon as
 * the last port is filled, while the screen counts as cleared only later, so the two are asserted
 * separately.
 */
using System.Numerics;
using Henji.Engine.UI;
using Henji.Game.Minigames.Plugs;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>The level frame: seating and counting, the win once and the hand-over 2 s later, the phone's screen, the singletons.</summary>
public sealed class PlugFrameTests
{
    /// <summary>
    /// Each plug belongs to the phone and cable lines before it, so plug 0 and PhoneRig 0 are on
    /// the left, matching port 0.
    /// </summary>
    private const string TwoPorts = "screen: 15\nkind: cable\ntitle: t\n"
        + "phone: -3 -4.6\ncable: 9\nplug: -3 -2.4\n"
        + "phone: 3 -4.6\ncable: 9\nplug: 3 -2.4\n"
        + "port: -3 2\nport: 3 2\n";

    [Fact]
    public void TwoPortsWinOnlyWithBothPinsAndHandOverOnceThoughAPinComesBack()
    {
        using var f = new PlugFixture(15, TwoPorts);
        var game = f.All<GameManager>()[0];
        var ui = f.All<UiManager>()[0];
        var (left, right) = (f.Named("Port", 0), f.Named("Port", 1));
        Assert.Equal(2, game.TotalPorts);
        Assert.Equal("Level1", ui.CurrentLevelText!.Text);

        f.Route(f.Plug(0), PlugFixture.Seat(left));
        Assert.Equal(1, game.CurrentPlugged);
        Assert.True(f.Named("PhoneRig", 0).GetComponentInChildren<PhoneController>()!.IsFull);
        Assert.False(f.Named("PhoneRig", 1).GetComponentInChildren<PhoneController>()!.IsFull);
        Assert.True(left.Children[0].ActiveSelf);
        Assert.False(f.Shown("WinBanner"));

        f.Route(f.Plug(1), PlugFixture.Seat(right));
        Assert.Equal(2, game.CurrentPlugged);
        Assert.True(f.Shown("WinBanner"));
        Assert.Equal(1, f.Runtime.Settings.GetInt(UiManager.LevelKey));

        // Out and back in before the hand-over: the count follows and the counter is raised again,
        // but the frame is told once, 2 s after the first win.
        f.Route(f.Plug(1), At(right) + new Vector2(0, -2.5f));
        Assert.Equal(1, game.CurrentPlugged);
        Assert.False(f.Named("PhoneRig", 1).GetComponentInChildren<PhoneController>()!.IsFull);
        f.Route(f.Plug(1), PlugFixture.Seat(right));
        Assert.Equal(2, game.CurrentPlugged);
        Assert.Equal(2, f.Runtime.Settings.GetInt(UiManager.LevelKey));
        Assert.False(f.Cleared);
        // A second hand-over, 2 s after the second win, would also fall within these 3 s, so the
        // ad count of 1 rules it out.
        f.Wait(3);
        Assert.True(f.Cleared);
        Assert.Equal(1, f.Minigame.Ads.InterstitialCount);
        // The label keeps the number it opened with, although the stored counter is now 2.
        Assert.Equal("Level1", ui.CurrentLevelText!.Text);
    }

    [Fact]
    public void TappingThePhoneSwitchesItsScreenOnAndPutsTheTutorialAway()
    {
        using var f = new PlugFixture(15);
        Assert.True(f.Shown("Tutorial"));
        // The name must be "Phone" plus digits, so PhoneRig objects do not match.
        f.Player.Tap(f.Named("Phone"));
        Assert.False(f.Shown("Tutorial"));
        Assert.True(f.Shown("ScreenOn"));
        Assert.True(f.Named("ScreenPanel").ActiveSelf);
    }

    [Fact]
    public void ASecondGameManagerOrUiManagerRemovesItself()
    {
        using var f = new PlugFixture(15);
        var (game, ui) = (GameManager.Instance, UiManager.Instance);
        var extraGame = f.Runtime.CreateObject("GameManager2").Add(new GameManager());
        var extraUi = f.Runtime.CreateObject("UiManager2").Add(new UiManager());
        // Two frames pass before the check, so the extras have had time to remove themselves.
        f.Wait(0.02f);
        Assert.True(extraGame.GameObject.IsDestroyed);
        Assert.True(extraUi.GameObject.IsDestroyed);
        Assert.Same(game, GameManager.Instance);
        Assert.Same(ui, UiManager.Instance);
        // Winning afterwards shows that the duplicates' removal left the first managers working.
        f.Route(f.Plug(), PlugFixture.Seat(f.Named("Port")));
        Assert.True(f.Shown("WinBanner"));
    }

    private static Vector2 At(Henji.Engine.Core.GameObject o) => o.Transform.Position;
}
