using Henji.Engine.Input;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The word quiz: each question's answer typed and sent with Enter once it is asked.</summary>
public sealed class WordQuizSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        turn.Player.Wait(1.3f);
        foreach (var question in ((WordContent)turn.Content).Questions)
        {
            turn.Player.Type(question.Answers[^1]);

            // Enter sends once the input method had its moment, a tenth of a second later.
            turn.Player.Wait(0.1f);
            turn.Player.Key(Key.Enter);
            turn.Player.Wait(3.6f);
        }
    }
}
