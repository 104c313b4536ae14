using Henji.Engine.Core;

namespace Henji.Game.Minigames.Memorize;

/// <summary>On the icon group: its move animation's end event.</summary>
public sealed class iconsCtrl : Component
{
    public void endAnm()
    {
        if (MemorizeMinigameCtrl.instance is { IsAlive: true } ctrl)
        {
            ctrl.endIconMove();
        }
    }
}
