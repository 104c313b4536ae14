using Henji.Game.Minigames.TapPhoto;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The photo: once the question has been asked and the photo takes taps, a tap on the spot.</summary>
public sealed class TapPhotoSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var ctrl = turn.Controller<TapPhotoCtrl>();
        turn.WaitFor(() => !ctrl.isTapNG, 100);
        turn.Player.Tap(turn.Player.Visible("Spot"));
        turn.Player.Wait(6);
    }
}
