using System.Numerics;
using Henji.Engine.Testing;
using Henji.Game.Minigames.SortIcon;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>Sort icons: the icons moved one by one until every kind fills one shelf.</summary>
public sealed class SortIconShelfSolver : IMinigameSolver
{
    public const int MaxMoves = 60;

    public void Solve(MinigameTurn turn)
    {
        Sort(turn.Controller<SortIconGameController>(), turn.Player);
        turn.Player.Wait(1.6f);
    }

    /// <summary>Returns the moves made; each goes up or down the column first, then along the shelf.</summary>
    public static int Sort(SortIconGameController controller, PointerPlayer player)
    {
        var moves = 0;
        while (!controller.IsGameStop && moves < MaxMoves && SortIconSolver.NextMove(controller.IconDots) is { } move)
        {
            var from = PointerPlayer.CentreOf(controller.IconObjects[move.Icon]);
            var to = PointerPlayer.CentreOf(controller.IconDotPositions[move.Place]);
            player.Press(from);
            foreach (var (start, end) in new[] { (from, new Vector2(from.X, to.Y)), (new Vector2(from.X, to.Y), to) })
            {
                for (var i = 1; i <= 12; i++)
                {
                    player.MoveTo(Vector2.Lerp(start, end, i / 12f));
                }
            }

            player.Release();
            if (controller.IconDots[move.Icon] != move.Place)
            {
                throw new InvalidOperationException($"icon {move.Icon} did not land on place {move.Place}");
            }

            moves++;
        }

        return moves;
    }
}
