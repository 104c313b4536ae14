/*
 * Derives the right and bottom edges from position and size, so both are exclusive, and overlaps
 * rectangles through them.
 */
namespace Henji.Desktop.Render;

/// <summary>A rectangle of whole window (or texture) pixels, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        // Spans 0 to 10 and 20 to 30 give max(0, 10 - 20) = 0.
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, o.Right) - x), Math.Max(0, Math.Min(Bottom, o.Bottom) - y));
    }
}
