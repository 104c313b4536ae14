using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Coins;

/// <summary>A coin: it shuttles along its own right direction, turns at walls and goes when the arm touches it.</summary>
public sealed class CoinController : Component, ITriggerEnterHandler
{
    public float Speed = 1;
    public Vector2 Direction;

    protected override void Start() => Direction = GameObject.Transform.Right;

    protected override void Update() => GameObject.Transform.Translate(Direction * Runtime.Clock.DeltaTime * Speed);

    public void OnTriggerEnter(Collider2D other)
    {
        switch (other.Tag)
        {
            case PlugTags.ArmMachine:
                GameObject.Destroy();
                break;
            case PlugTags.Obstacle:
                Direction = -Direction;
                break;
        }
    }
}
