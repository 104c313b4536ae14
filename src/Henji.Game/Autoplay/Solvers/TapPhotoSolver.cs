using Henji.Game.Minigames.TapPhoto;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The photo: once the question has been asked and the photo takes taps, a tap on the spot.</summary>
public sealed class TapPhotoSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var controller = turn.Controller<TapPhotoController>();
        turn.WaitFor(() => !controller.IsTapBlocked, 100);
        turn.Player.Tap(turn.Player.Visible("Spot"));
        turn.Player.Wait(6);
    }
}
