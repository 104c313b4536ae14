using System.Numerics;

namespace Henji.Engine.UI;

/// <summary>A pointer report: where (canvas units), the movement since the last report, and whether the button is held.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool Held = false);
