using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>A key: while a port sits in its volume, the doors beside it (under its parent) slide back open.</summary>
public sealed class DoorKey : Component, ITriggerStayHandler, ITriggerExitHandler
{
    public bool IsOpen;

    public void OnTriggerStay(Collider2D other)
    {
        if (other.Tag == PlugTags.Port && !IsOpen)
        {
            IsOpen = true;
            SetDoors(false);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Tag == PlugTags.Port && IsOpen)
        {
            IsOpen = false;
            SetDoors(true);
        }
    }

    private void SetDoors(bool closing)
    {
        foreach (var door in GameObject.Parent?.GetComponentsInChildren<DoorController>() ?? [])
        {
            door.Move = closing;
        }
    }
}
