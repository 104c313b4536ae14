using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Ui;

/// <summary>
/// Keyboard shortcuts act only where the pointer could: a key presses a button when a tap at the
/// button's centre would reach it, so a panel, an ad or a notice over the button blocks its key too.
/// </summary>
public static class KeyShortcut
{
    public static bool Reaches(Runtime rt, GameObject target)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed || target.DestroyPending)
        {
            return false;
        }

        var hit = rt.HitTest(target.Rect.Rect.Center);
        return hit != null && hit.IsAncestorOrSelf(target);
    }

    /// <summary>Clicks the button as a tap would, when a tap could reach it.</summary>
    public static bool Press(Runtime rt, Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !Reaches(rt, button.GameObject))
        {
            return false;
        }

        button.Click();
        return true;
    }
}
