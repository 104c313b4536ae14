using Henji.Engine.Core;

namespace Henji.Game.Minigames.Zero;

/// <summary>The screen of minigame 0 holds no game: on its first frame it marks itself done and returns to the chat.</summary>
public sealed class MinigameZERO : Component
{
    protected override void Start()
    {
        MinigameManager.MarkDone(Runtime);
        Runtime.LoadScreen("Main");
    }
}
