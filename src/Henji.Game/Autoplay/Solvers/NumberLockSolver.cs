using Henji.Game.Minigames.NumberLock;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The phone lock: the code pressed on the keypad.</summary>
public sealed class NumberLockSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        foreach (var digit in ((LockContent)turn.Content).Code)
        {
            turn.Player.Tap("Key" + digit);
        }

        turn.Player.Wait(2.5f);
    }
}
