using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The cube board: the help put away, then one stroke along a path the level solver finds.</summary>
public sealed class CubeBoardSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var player = turn.Player;
        if (turn.IsShown("HelpPanel"))
        {
            player.Tap("HelpOkButton");
        }

        var level = ((CubeContent)turn.Content).Details.Rows;
        var path = CubeLevelSolver.Solve(GameBoardCreator.CreateLevelDataToGenerate(level), out _)
            ?? throw new InvalidOperationException("the cube board has no path through every cube");
        player.Trace([.. path.Select(c => player.Visible($"{c.Column} {c.Row}"))]);
        player.Wait(1.6f);
    }
}
