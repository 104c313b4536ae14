using Henji.Engine.Core;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs;

/// <summary>On the world view of a level: before the first frame is drawn, lets the cables come to rest, so the level opens still.</summary>
public sealed class SettleOnOpen : Component
{
    /// <summary>At most this much physics runs, for the cables to hang still.</summary>
    public float Seconds { get; init; } = 6;

    protected override void Start() => WorldView.Of(GameObject)?.Physics.Settle(Seconds);
}
