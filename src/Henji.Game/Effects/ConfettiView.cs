using System.Numerics;

namespace Henji.Game.Effects;

/// <summary>
/// The view the falling pieces are placed in: a camera ten units tall centred on the canvas, y up,
/// so a piece let go at height 5 starts at the top edge and leaves at height -5.
/// </summary>
public static class ConfettiView
{
    public const float HalfHeight = 5;
    public const float PixelsPerUnit = 1280 / (2 * HalfHeight);

    /// <summary>The world point of the view's bottom-left corner.</summary>
    public static Vector2 BottomLeft => new(-360 / PixelsPerUnit, -HalfHeight);

    /// <summary>Canvas offset from the canvas centre (y down) of a world point (y up).</summary>
    public static Vector2 ToCanvasOffset(Vector2 world) => new(world.X * PixelsPerUnit, -world.Y * PixelsPerUnit);

    public static Vector2 FromCanvasOffset(Vector2 offset) => new(offset.X / PixelsPerUnit, -offset.Y / PixelsPerUnit);
}
