using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Shell;

/// <summary>
/// Fills the strip between the top of the display and the top of its safe area (a notch, a status
/// bar) with its object's picture, so a dark header that starts at the safe area reaches the top
/// edge instead of leaving a light strip above it. Follows the safe area every frame, as
/// <see cref="SafeArea"/> does; with no inset the band has no height. Its object fills its parent
/// (no offsets), as the screen builders' full-size boxes do.
/// </summary>
public sealed class SafeAreaTopBand : Component
{
    protected override void Update()
    {
        var display = Runtime.Services.Get<DisplayArea>();
        if (display == null || display.Height <= 0)
        {
            return;
        }

        var r = display.SafeArea;
        // The safe area counts y from the bottom; the canvas from the top.
        var inset = Math.Clamp(1 - ((r.Y + r.Height) / display.Height), 0, 1);
        var rect = GameObject.Rect;
        var min = new Vector2(0, 0);
        var max = new Vector2(1, inset);
        if (rect.AnchorMin != min || rect.AnchorMax != max)
        {
            rect.SetAnchors(min, max);
        }
    }
}
