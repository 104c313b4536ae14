/*
 * Holds the bounding boxes that shapes report and that drawing uses to limit its work.
 */
namespace Henji.Desktop.Art.Drawing;

/// <summary>An axis-aligned bounding box in drawing units.</summary>
internal readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public Box Union(Box other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>
    /// Disjoint boxes come out with a minimum above the maximum; nothing here turns that into an
    /// empty box.
    /// </summary>
    public Box Intersect(Box other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    public Box Inflate(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
}
