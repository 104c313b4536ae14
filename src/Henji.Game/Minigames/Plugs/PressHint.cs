using Henji.Engine.Core;
using Henji.Game.Minigames.Plugs.Cable;

namespace Henji.Game.Minigames.Plugs;

/// <summary>The tutorial's ring and 「押して運ぶ」 tag round the resting plug: they go away for good once the player takes the plug.</summary>
public sealed class PressHint : Component
{
    public PlugMover? Plug { get; init; }

    public GameObject[] Marks { get; init; } = [];

    protected override void Update()
    {
        if (Plug == null || !Plug.IsHeld)
        {
            return;
        }

        foreach (var mark in Marks)
        {
            mark.SetActive(false);
        }

        Enabled = false;
    }
}
