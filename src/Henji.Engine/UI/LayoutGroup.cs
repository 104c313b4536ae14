using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>A component that places its object's children during the layout pass.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Places the children; the object's own rectangle is already resolved.</summary>
    internal abstract void Arrange(GameObject self);
}
