using Henji.Engine.Core;
using Henji.Game.Ads;

namespace Henji.Game.Story;

/// <summary>In RS mode a panel's button group moves to its second position, once.</summary>
public static class PanelLayout
{
    public static void MoveForRsMode(GameObject[] wrapPos, AdManager? ads)
    {
        if (ads == null || !ads.IsRSMode || wrapPos.Length < 2)
        {
            return;
        }

        var group = wrapPos[0].Rect;
        var target = wrapPos[1].Rect;
        group.AnchorMin = target.AnchorMin;
        group.AnchorMax = target.AnchorMax;
        group.Pivot = target.Pivot;
        group.AnchoredPosition = target.AnchoredPosition;
    }
}
