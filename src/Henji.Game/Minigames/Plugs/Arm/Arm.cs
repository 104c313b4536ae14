using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Arm;

/// <summary>The arm's touching end: a phone makes it turn back and ride along; a wall or a door only turns it back.</summary>
public sealed class Arm : Component, ITriggerEnterHandler
{
    public GameObject? Parent;

    public void OnTriggerEnter(Collider2D other)
    {
        var hand = Parent?.GetComponent<ArmMachineHandController>();
        switch (other.Tag)
        {
            case PlugTags.Phone:
                hand?.Back();
                var phone = other.GameObject.Transform;
                var (at, turn) = (phone.Position, phone.Rotation);
                other.GameObject.SetParent(GameObject);
                phone.SetPose(at, turn);
                break;
            case PlugTags.Obstacle:
            case PlugTags.Door:
                hand?.Back();
                break;
        }
    }
}
