/*
 * Fit picks one scale and offset, which ToScreen and ToCanvas apply in opposite directions.
 */
using System.Numerics;

namespace Henji.Desktop.Render;

/// <summary>Maps canvas units to window pixels: the portrait canvas letterboxed into the window.</summary>
public readonly record struct CanvasTransform(Vector2 Offset, float Scale)
{
    public static CanvasTransform Fit(Vector2 canvas, float windowWidth, float windowHeight)
    {
        // The smaller ratio fits both sides: a 100 x 200 canvas in a 400 x 400 window gets scale 2
        // and offset (100, 0).
        var scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        var size = canvas * scale;
        var offset = new Vector2(MathF.Floor((windowWidth - size.X) / 2), MathF.Floor((windowHeight - size.Y) / 2));
        return new CanvasTransform(offset, scale);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + (canvasPoint * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;
}
