using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs;

/// <summary>A power strip's plug: when it meets a port, every phone on the strip turns full. Nothing is counted here.</summary>
public sealed class MultiPlugController : Component, ITriggerEnterHandler
{
    public GameObject? MyChild;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Tag != PlugTags.Port || MyChild == null)
        {
            return;
        }

        foreach (var phone in MyChild.GetComponentsInChildren<PhoneController>())
        {
            phone.FullyOn();
        }
    }
}
