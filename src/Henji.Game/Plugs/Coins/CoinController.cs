using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Plugs.Coins;

/// <summary>A coin: it shuttles along its own right direction, turns at walls and goes when the arm touches it.</summary>
public sealed class CoinController : Component, ITriggerEnterHandler
{
    public float speed = 1;
    public Vector2 direction;

    protected override void Start() => direction = GameObject.Transform.Right;

    protected override void Update() => GameObject.Transform.Translate(direction * Runtime.Clock.DeltaTime * speed);

    public void OnTriggerEnter(Collider2D other)
    {
        switch (other.Tag)
        {
            case PlugTags.ArmMachine:
                GameObject.Destroy();
                break;
            case PlugTags.Obstacle:
                direction = -direction;
                break;
        }
    }
}
