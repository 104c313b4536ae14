using Henji.Game.Minigames.IqQuiz;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The riddle told as a chat: once the opening messages are in, the answer typed and sent.</summary>
public sealed class IqQuizSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var content = (IqContent)turn.Content;
        turn.Player.Wait(0.3f + content.Opening.Count);
        turn.Player.Type(content.Answers[0]);
        turn.Player.Tap("SendButton");
        turn.Player.Wait(2.5f);
    }
}
