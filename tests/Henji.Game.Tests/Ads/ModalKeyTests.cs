/*
 * Checks that number keys do nothing in the chat and in the number lock while the no-internet
 * panel covers them, and work again once it is hidden. RaisePanel puts the panel over a screen
 * that a fixture has already opened, so no ad boot is needed. Both tests press keys under the
 * panel, hide it, and press again.
 */
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Testing;
using Henji.Game.Ads;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Tests.Minigames;

namespace Henji.Game.Tests.Ads;

/// <summary>Keyboard shortcuts act only where the pointer could: not under the no-internet panel.</summary>
public sealed class ModalKeyTests
{
    private static NoInternetPanel RaisePanel(Runtime rt)
    {
        var root = rt.CreateObject("Overlay");
        // The ads layer and the full stretch put the panel over the whole screen, which is what
        // makes the keys below it ineffective.
        root.Layer = OverlayLayers.Ads;
        root.Rect.Stretch();
        var panel = NoInternetPanelView.Build(rt, root);
        panel.ShowPanel();
        rt.Frame(0.01f);
        return panel;
    }

    [Fact]
    public void TheChatsNumberKeysDoNotAnswerUnderThePanel()
    {
        using var f = new ChatFixture();
        f.Open();
        f.Frame();
        var p = new PointerPlayer(f.Runtime);
        var panel = RaisePanel(f.Runtime);
        p.Key(Key.Digit1);
        p.Key(Key.Digit2);
        // Gives a reply time to appear if a key had been taken; only the bubble from the opening
        // may be there.
        p.Wait(2);
        Assert.Single(f.Bubbles());

        panel.HidePanel();
        p.Key(Key.Digit2);
        Assert.Equal(("R", "今から家を出ます"), f.Bubbles()[^1]);
    }

    [Fact]
    public void TheLocksNumberKeysDoNotTypeUnderThePanel()
    {
        using var f = MinigameFixture.FromText(5, """
            screen: 5
            kind: lock
            code: 0314
            wallpaper: 1
            hint: パスコードは持ち主の誕生日
            hint: 3月14日生まれ → 0314
            """).Open(5);
        var p = new PointerPlayer(f.Runtime);
        var controller = f.Controller<NumberLockController>();
        var panel = RaisePanel(f.Runtime);
        foreach (var k in new[] { Key.Digit0, Key.Digit3, Key.Digit1 })
        {
            p.Key(k);
        }

        // Three digits of the code 0314 were pressed under the panel. Had they been kept, the next
        // 0 would make 0310 and the lock would not clear.
        Assert.Equal(0, controller.TapCount);
        panel.HidePanel();
        foreach (var k in new[] { Key.Digit0, Key.Digit3, Key.Digit1, Key.Digit4 })
        {
            p.Key(k);
        }

        Assert.True(controller.IsClearing);
    }
}
