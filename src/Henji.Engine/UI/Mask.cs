using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>Clips the object's children to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
}
