using Henji.Engine.Testing;
using Henji.Game.Minigames.Memorize;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>Memorize icons: after the icons were shown and moved away, each dragged back to its place.</summary>
public sealed class MemorizeSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        turn.Player.Wait(((MemorizeContent)turn.Content).Count + 0.3f + IconMoveAnimation.Duration);
        var controller = turn.Controller<MemorizeGameController>();
        for (var key = 0; key < 3; key++)
        {
            turn.Player.Drag(controller.IconObjects[key], PointerPlayer.CentreOf(controller.IconDotPositions[key]));
        }

        turn.Player.Wait(1.1f);
    }
}
