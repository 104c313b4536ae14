/*
 * Solves the pairs from the content's layout alone, tapping photo objects by the same index.
 */
using Henji.Game.Minigames.MatchPair;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>Match pairs: the two photos of each pair tapped in turn.</summary>
public sealed class MatchPairSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var layout = ((MatchPairContent)turn.Content).Layout;
        var photos = turn.Controller<MatchPairController>().PhotoObjects;
        // Groups the indexes by layout value: a layout of [4, 7, 4, 7] gives the pairs (0, 2) and
        // (1, 3).
        foreach (var pair in Enumerable.Range(0, layout.Length).GroupBy(i => layout[i]))
        {
            turn.Player.Tap(photos[pair.First()]);
            turn.Player.Tap(photos[pair.Last()]);
            turn.Player.Wait(1.2f);
        }

        turn.Player.Wait(1.5f);
    }
}
