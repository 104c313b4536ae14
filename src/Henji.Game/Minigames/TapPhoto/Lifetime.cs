using Henji.Engine.Core;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>Takes its object away a set time after it first ran: effects that play once.</summary>
public sealed class Lifetime : Component
{
    public float Seconds = 1.5f;

    protected override void Start() => Invoke(GameObject.Destroy, Seconds);
}
