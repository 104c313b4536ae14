using System.Numerics;

namespace Henji.Engine.UI;

public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);
