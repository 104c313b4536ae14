using Henji.Game.Minigames.Untangle;

namespace Henji.Game.Autoplay.Solvers;

/// <summary>
/// The cable rows: each plug in turn to the slot of its device's place, through the free slot,
/// one click on the plug and one on the slot; then the banner and the clear.
/// </summary>
public sealed class UntangleSolver : IMinigameSolver
{
    public void Solve(MinigameTurn turn)
    {
        var content = (UntangleContent)turn.Content;
        var slotOf = content.Cables.Select(c => c.Slot).ToArray();
        for (var moves = 0; moves < 3 * content.Slots; moves++)
        {
            var wrong = Enumerable.Range(0, slotOf.Length).Where(i => slotOf[i] != content.Cables[i].Place).ToList();
            if (wrong.Count == 0)
            {
                break;
            }

            var free = Enumerable.Range(0, content.Slots).First(s => !slotOf.Contains(s));
            var plug = wrong.FirstOrDefault(i => content.Cables[i].Place == free, wrong[0]);
            var plugObject = turn.Player.Visible("Plug" + plug);
            turn.Player.Tap(plugObject);
            turn.Player.Wait(0.3f);
            turn.Player.Tap("Slot" + free);
            var mover = plugObject.Require<RowPlug>();
            turn.WaitFor(() => mover.IsResting, 4, 0.01f);
            slotOf[plug] = free;
        }

        turn.WaitFor(() => turn.IsShown("WinBanner"), 5, 0.01f);
        turn.Player.Wait(UntangleScreen.ClearDelay + 0.05f);
    }
}
