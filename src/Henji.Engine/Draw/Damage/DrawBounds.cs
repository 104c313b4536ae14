using System.Numerics;
using System.Text;
using Henji.Engine.Text;
using Henji.Engine.UI;

namespace Henji.Engine.Draw.Damage;

/// <summary>
/// The canvas rectangle that holds every pixel a drawing command can touch, on the generous side:
/// smoothed edges, round line ends, a turned picture's corners, a text run's overhanging glyphs.
/// </summary>
public static class DrawBounds
{
    /// <summary>
    /// Where <paramref name="c"/> can draw, in canvas units, cut to <paramref name="clip"/>; an
    /// empty rectangle when nothing of it can show. <paramref name="margin"/> (canvas units) is added
    /// all round for smoothing.
    /// </summary>
    public static RectF Of(DrawList list, in DrawCommand c, Matrix3x2 transform, RectF clip, ITextMeasurer measurer, float margin)
    {
        var local = Local(list, in c, measurer);
        var canvas = local.TransformedBy(transform);
        var grown = new RectF(canvas.X - margin, canvas.Y - margin, canvas.Width + (margin * 2), canvas.Height + (margin * 2));
        return grown.Intersect(clip);
    }

    private static RectF Local(DrawList list, in DrawCommand c, ITextMeasurer measurer)
    {
        switch (c.Kind)
        {
            case DrawKind.FillPolygon:
                return Around(list.PointsOf(c), 0);
            case DrawKind.Polyline:
                return Around(list.PointsOf(c), c.Thickness / 2);
            case DrawKind.Picture when c.Rotation != 0:
                {
                    // Turned around the pivot: whatever the angle, it stays inside the circle through the farthest corner.
                    var r = c.Rect;
                    var pivot = new Vector2(r.X + (c.Pivot.X * r.Width), r.Y + (c.Pivot.Y * r.Height));
                    var reach = MathF.Sqrt(MathF.Max(
                        MathF.Max(Vector2.DistanceSquared(pivot, r.Position), Vector2.DistanceSquared(pivot, new Vector2(r.Right, r.Y))),
                        MathF.Max(Vector2.DistanceSquared(pivot, new Vector2(r.X, r.Bottom)), Vector2.DistanceSquared(pivot, new Vector2(r.Right, r.Bottom)))));
                    return new RectF(pivot.X - reach, pivot.Y - reach, reach * 2, reach * 2);
                }

            case DrawKind.Text:
                {
                    var width = 0f;
                    var text = c.Text.AsSpan(c.TextStart, Math.Min(c.TextLength, c.Text!.Length - c.TextStart));
                    var i = 0;
                    while (i < text.Length)
                    {
                        Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
                        width += measurer.Advance(rune.Value, c.FontSize);
                        i += Math.Max(1, used);
                    }

                    // Glyphs may reach past their advance and above or below the line box.
                    var size = c.FontSize;
                    return new RectF(c.Rect.X - (size * 0.3f), c.Rect.Y - (size * 0.3f), width + (size * 0.7f), size * 1.7f);
                }

            default:
                return c.Rect;
        }
    }

    private static RectF Around(ReadOnlySpan<Vector2> points, float reach)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        return new RectF(min.X - reach, min.Y - reach, max.X - min.X + (reach * 2), max.Y - min.Y + (reach * 2));
    }
}
