using Henji.Engine.Core;

namespace Henji.Game.Minigames.Memorize;

/// <summary>On the icon group: its move animation's end event.</summary>
public sealed class MemorizeIconGroup : Component
{
    public void EndAnimation()
    {
        if (MemorizeGameController.Instance is { IsAlive: true } controller)
        {
            controller.EndIconMove();
        }
    }
}
