using Henji.Engine.Core;
using Henji.Game.Plugs.Cable;

namespace Henji.Game.Plugs;

/// <summary>The tutorial's ring and 「ここを押す」 tag round the resting plug: they go away for good once the player takes the plug.</summary>
public sealed class PressHint : Component
{
    public Mouve? Plug { get; init; }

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
