using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>Removes its own object when something bound to it asks.</summary>
public sealed class DestroyMe : Component
{
    public void DestroyObject() => Runtime.Destroy(GameObject);
}
