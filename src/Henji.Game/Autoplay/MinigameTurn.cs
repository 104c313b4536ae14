using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Autoplay;

/// <summary>One minigame screen in front of a scripted player: the running game, its pointer and the screen's content.</summary>
public sealed record MinigameTurn(Runtime Runtime, PointerPlayer Player, MinigameContent Content)
{
    public bool IsShown(string name) => Runtime.Find(name) != null;

    public T Controller<T>() where T : class =>
        Runtime.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on screen {Runtime.ActiveScreenName}");

    /// <summary>Lets frames pass until the condition holds or the time runs out; says whether it holds.</summary>
    public bool WaitFor(Func<bool> condition, float seconds, float step = 0.05f)
    {
        for (var waited = 0f; waited < seconds; waited += step)
        {
            if (condition())
            {
                return true;
            }

            Player.Wait(step);
        }

        return condition();
    }
}
