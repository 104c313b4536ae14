using Henji.Engine.Core;

namespace Henji.Game.Minigames.Folders;

/// <summary>The phone's notification: its object's first child, hidden until two folders have been completed.</summary>
public sealed class NotificationManager : Component
{
    public static NotificationManager? Instance;

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    public void ActivateNotification()
    {
        if (GameObject.Children.Count > 0)
        {
            GameObject.Children[0].SetActive(true);
        }
    }
}
