namespace Henji.Game.Autoplay;

/// <summary>
/// A scripted player for one kind of minigame: it plays the screen to its clear through the
/// pointer (and the keyboard where the kind asks for typing), as a player who knows the answer would.
/// </summary>
public interface IMinigameSolver
{
    void Solve(MinigameTurn turn);
}
