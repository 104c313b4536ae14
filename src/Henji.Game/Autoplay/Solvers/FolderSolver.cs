using Henji.Game.Minigames.Folders;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>The phone to tidy: the photo deleted, each folder filled with icons of its colour, the notification read.</summary>
public sealed class FolderSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        if (turn.IsShown("Photo"))
        {
            turn.Player.Tap("DeleteButton");
        }

        foreach (var slot in turn.Runtime.FindComponents<FolderSlot>())
        {
            var icons = turn.Runtime.FindComponents<IconController>()
                .Where(i => i.Color == slot.Color && i.GameObject.Parent!.Name == "Home")
                .Take(slot.ItemCount)
                .ToList();
            if (icons.Count == slot.ItemCount)
            {
                icons.ForEach(i => turn.Player.Drag(i.GameObject, slot.GameObject));
            }
        }

        turn.Player.Wait(FolderScreen.ClearDelay + 0.1f);
    }
}
