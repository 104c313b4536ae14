using System.Numerics;

namespace Henji.Desktop.Art.Drawing;

/// <summary>
/// A region given by its signed distance (negative inside, in drawing units). Distance rather than a
/// plain inside test is what gives every edge its anti-aliasing at any picture size.
/// </summary>
internal abstract class Shape
{
    public abstract Box Bounds { get; }

    public abstract float Distance(float x, float y);

    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry, float turn = 0) =>
        new EllipseShape(cx, cy, rx, ry, turn);

    public static Shape Rect(float x, float y, float w, float h, float corner = 0, float turn = 0) =>
        new RectShape(x + (w / 2), y + (h / 2), w / 2, h / 2, corner, turn);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Polygon(IReadOnlyList<Vector2> points) => new PolygonShape([.. points]);

    public static Shape Line(float x0, float y0, float x1, float y1, float width) =>
        new StrokeShape([new(x0, y0), new(x1, y1)], [width / 2, width / 2]);

    public static Shape Stroke(IReadOnlyList<Vector2> points, float width) =>
        new StrokeShape([.. points], [.. Enumerable.Repeat(width / 2, points.Count)]);

    /// <summary>A stroke that swells in the middle and tapers to points: a brush line.</summary>
    public static Shape Brush(IReadOnlyList<Vector2> points, float width, float ends = 0.25f)
    {
        var halves = new float[points.Count];
        for (var i = 0; i < halves.Length; i++)
        {
            var t = halves.Length == 1 ? 0.5f : i / (float)(halves.Length - 1);
            halves[i] = width / 2 * (ends + ((1 - ends) * MathF.Sin(t * MathF.PI)));
        }

        return new StrokeShape([.. points], halves);
    }

    /// <summary>An arc of a circle or ellipse; angles in degrees, 0 to the right, clockwise (y grows down).</summary>
    public static Shape Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, float width) =>
        Stroke(Curves.Arc(cx, cy, rx, ry, fromDeg, toDeg), width);

    public static Shape Ring(float cx, float cy, float r, float width) =>
        Circle(cx, cy, r + (width / 2)).Subtract(Circle(cx, cy, r - (width / 2)));

    public static Shape Star(float x, float y, float r, float inner, int points = 5, float turnDeg = 0)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (-90 + turnDeg + (i * 180f / points)) * MathF.PI / 180;
            var rr = i % 2 == 0 ? r : r * inner;
            pts[i] = new Vector2(x + (MathF.Cos(a) * rr), y + (MathF.Sin(a) * rr));
        }

        return Polygon(pts);
    }

    /// <summary>A heart about (x, y), <paramref name="r"/> from its middle to its point.</summary>
    public static Shape Heart(float x, float y, float r) =>
        new PathBuilder(x, y + r).Cubic(x - (r * 1.9f), y - (r * 0.2f), x - (r * 1.1f), y - (r * 1.6f), x, y - (r * 0.6f))
            .Cubic(x + (r * 1.1f), y - (r * 1.6f), x + (r * 1.9f), y - (r * 0.2f), x, y + r).Fill();

    public Shape Union(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Union);

    public Shape Subtract(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Subtract);

    public Shape Intersect(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Intersect);

    /// <summary>The same shape pushed outwards by <paramref name="by"/> units: outlines and halos.</summary>
    public Shape Grow(float by) => new GrownShape(this, by);

    public Shape Moved(float dx, float dy) => new TransformedShape(this, dx, dy, 0, 1, Vector2.Zero);

    public Shape Turned(float degrees, float aboutX, float aboutY) =>
        new TransformedShape(this, 0, 0, degrees, 1, new Vector2(aboutX, aboutY));

    public Shape Scaled(float by, float aboutX, float aboutY) =>
        new TransformedShape(this, 0, 0, 0, by, new Vector2(aboutX, aboutY));

    public Shape MirroredX(float axisX) => new MirroredShape(this, axisX);
}
