/*
 * Collects outline points through chained calls, each curve starting where the last piece ended,
 * and hands them to Shape. The shapes take copies, so one builder can be filled, stroked and then
 * extended.
 */
using System.Numerics;

namespace Henji.Desktop.Art.Drawing;

/// <summary>Builds an outline from lines and curves, then fills it or strokes it.</summary>
internal sealed class PathBuilder
{
    private readonly List<Vector2> points = [];

    /// <summary>
    /// The start point guarantees that Last has something to return.
    /// </summary>
    public PathBuilder(float x, float y) => points.Add(new Vector2(x, y));

    public IReadOnlyList<Vector2> Points => points;

    private Vector2 Last => points[^1];

    public PathBuilder To(float x, float y)
    {
        points.Add(new Vector2(x, y));
        return this;
    }

    public PathBuilder Quad(float cx, float cy, float x, float y)
    {
        Curves.AddQuad(points, Last, new Vector2(cx, cy), new Vector2(x, y));
        return this;
    }

    public PathBuilder Cubic(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        Curves.AddCubic(points, Last, new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));
        return this;
    }

    /// <summary>
    /// The closing edge is implied; fewer than three points throw.
    /// </summary>
    public Shape Fill() => Shape.Polygon(points);

    public Shape Stroke(float width) => Shape.Stroke(points, width);

    /// <summary>
    /// ends is the share of the width left at the tips: width 8 with 0.25 gives half-widths of 1
    /// there and up to 4 midway.
    /// </summary>
    public Shape Brush(float width, float ends = 0.25f) => Shape.Brush(points, width, ends);
}
