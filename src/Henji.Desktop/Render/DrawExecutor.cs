using System.Numerics;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Raylib_cs;

namespace Henji.Desktop.Render;

/// <summary>
/// Carries out a frame of draw commands with raylib: the commands are in canvas units, and one
/// matrix (the letterbox, times the command's own transform) maps them onto the window. Clips
/// become scissor rectangles in window pixels. Nothing here knows what a component is.
/// </summary>
public sealed class DrawExecutor(FontAtlas font, PictureCache pictures, ShapePainter shapes)
{
    private const float Degrees = 180f / MathF.PI;
    private CanvasTransform t;
    private int clipDepth;

    /// <summary>The window pixels drawing is limited to (the part of the canvas drawn again), or none.</summary>
    private PixelRect? limit;

    /// <summary>Room for the points of an outline, kept between frames.</summary>
    private readonly Vector2[] path = new Vector2[260];

    /// <summary>The size of one window pixel in the current drawing space.</summary>
    private float pixel = 1;

    public void Execute(DrawList list, CanvasTransform transform) => Execute(list, transform, null, default);

    /// <summary>
    /// Carries out the frame inside <paramref name="only"/> (window pixels) when given: every clip is
    /// cut to it, and a command whose canvas bounds (<paramref name="bounds"/>, by command) miss it
    /// is passed over. Inside it, the pixels come out as a whole frame draws them.
    /// </summary>
    public void Execute(DrawList list, CanvasTransform transform, PixelRect? only, ReadOnlySpan<RectF> bounds)
    {
        t = transform;
        clipDepth = 0;
        limit = only;
        var reach = only is { } o ? new RectF((o.X - t.Offset.X) / t.Scale, (o.Y - t.Offset.Y) / t.Scale, o.Width / t.Scale, o.Height / t.Scale) : default;
        if (only != null)
        {
            SetScissor(only.Value);
        }
        // A transform may mirror (a camera with y up); nothing drawn here has a back side.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        SetTransform(Matrix3x2.Identity);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (only != null && c.Kind is not (DrawKind.PushClip or DrawKind.PopClip or DrawKind.PushTransform or DrawKind.PopTransform) && !Meets(bounds[i], reach))
            {
                continue;
            }

            switch (c.Kind)
            {
                case DrawKind.FillRect:
                    FillRect(c.Rect, c.Radius, Colour(c.Color));
                    break;
                case DrawKind.StrokeRect:
                    StrokeRect(c.Rect, c.Radius, c.Thickness, Colour(c.Color));
                    break;
                case DrawKind.FillCircle:
                    shapes.Circle(ToRectangle(c.Rect), Colour(c.Color));
                    break;
                case DrawKind.StrokeCircle:
                    StrokeCircle(c.Rect.Center, c.Radius, c.Thickness, Colour(c.Color));
                    break;
                case DrawKind.FillPolygon:
                    FillPolygon(list.PointsOf(c), Colour(c.Color));
                    break;
                case DrawKind.Polyline:
                    Polyline(list.PointsOf(c), c.Thickness, Colour(c.Color));
                    break;
                case DrawKind.Picture:
                    Picture(in c);
                    break;
                case DrawKind.Text:
                    font.Draw(c.Text!, c.TextStart, c.TextLength, c.Rect.Position, c.FontSize, Colour(c.Color), c.Bold);
                    break;
                case DrawKind.PushClip:
                    clipDepth++;
                    Scissor(c.Clip);
                    break;
                case DrawKind.PopClip:
                    clipDepth--;
                    if (clipDepth > 0)
                    {
                        Scissor(c.Clip);
                    }
                    else if (limit is { } whole)
                    {
                        SetScissor(whole);
                    }
                    else
                    {
                        Raylib.EndScissorMode();
                    }

                    break;
                case DrawKind.PushTransform:
                case DrawKind.PopTransform:
                    SetTransform(c.Transform);
                    break;
            }
        }

        if (clipDepth > 0 || limit != null)
        {
            Raylib.EndScissorMode();
        }

        limit = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableBackfaceCulling();
    }

    public static Color Colour(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>rlgl applies its matrix to each vertex as it is added, so changing it needs no flush.</summary>
    private unsafe void SetTransform(Matrix3x2 canvas)
    {
        var toWindow = canvas * Matrix3x2.CreateScale(t.Scale) * Matrix3x2.CreateTranslation(t.Offset);
        pixel = 1 / MathF.Max(1e-6f, MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant())));
        var whole = new Matrix4x4(toWindow);
        Rlgl.PopMatrix();
        Rlgl.PushMatrix();
        // System.Numerics keeps a row-vector matrix row by row, which is the column-major array rlgl reads.
        Rlgl.MultMatrixf((float*)&whole);
    }

    private void Scissor(RectF clip)
    {
        var p = t.ToScreen(clip.Position);
        var w = clip.Width * t.Scale;
        var h = clip.Height * t.Scale;
        var pixels = new PixelRect((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        SetScissor(limit is { } whole ? pixels.Intersect(whole) : pixels);
    }

    private static void SetScissor(PixelRect r)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    private static bool Meets(RectF a, RectF b) =>
        a.Width > 0 && a.Height > 0 && a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    private void FillRect(RectF rect, float radius, Color color)
    {
        if (radius > 0)
        {
            shapes.RoundRect(ToRectangle(rect), radius, color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
        }
    }

    /// <summary>An outline as a closed smooth line along the middle of the edge band.</summary>
    private void StrokeRect(RectF r, float radius, float thickness, Color color)
    {
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        var half = thickness / 2;
        var inner = new RectF(r.X + half, r.Y + half, r.Width - thickness, r.Height - thickness);
        var corner = Math.Clamp(radius - half, 0, MathF.Min(inner.Width, inner.Height) / 2);
        var steps = corner <= 0 ? 0 : ArcSteps(corner, MathF.PI / 2, ((path.Length - 1) / 4) - 1);
        var n = 0;
        Corner(ref n, new Vector2(inner.Right - corner, inner.Y + corner), corner, -MathF.PI / 2, steps);
        Corner(ref n, new Vector2(inner.Right - corner, inner.Bottom - corner), corner, 0, steps);
        Corner(ref n, new Vector2(inner.X + corner, inner.Bottom - corner), corner, MathF.PI / 2, steps);
        Corner(ref n, new Vector2(inner.X + corner, inner.Y + corner), corner, MathF.PI, steps);
        path[n++] = path[0];
        Polyline(path.AsSpan(0, n), thickness, color);
    }

    private void StrokeCircle(Vector2 centre, float radius, float thickness, Color color)
    {
        thickness = MathF.Min(thickness, radius);
        var r = radius - (thickness / 2);
        var steps = ArcSteps(r, MathF.Tau, path.Length - 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = i * MathF.Tau / steps;
            path[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        Polyline(path.AsSpan(0, steps + 1), thickness, color);
    }

    /// <summary>Points for a quarter turn from <paramref name="start"/>, clockwise on the canvas.</summary>
    private void Corner(ref int n, Vector2 centre, float radius, float start, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = start + (steps == 0 ? 0 : i * (MathF.PI / 2) / steps);
            path[n++] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Enough straight pieces, about four pixels long each, for an arc to look round; at most what the path holds.</summary>
    private int ArcSteps(float radius, float turn, int most) =>
        Math.Clamp((int)MathF.Ceiling(radius * turn / pixel / 4), 2, most);

    private static void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Raylib.DrawTriangle(points[0], points[i], points[i + 1], color);
        }
    }

    private void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            ShapePainter.Band(points[i], points[i + 1], thickness, pixel, color);
        }

        // Round joins and caps: a disc at every point. Inside the line a plain disc, which melts into
        // the segments (a smoothed disc's soft rim showed as a bead at every join); smoothed at the ends.
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (i > 0 && i + 1 < points.Length)
            {
                Raylib.DrawCircleV(p, thickness / 2, color);
            }
            else
            {
                shapes.Circle(new Rectangle(p.X - (thickness / 2), p.Y - (thickness / 2), thickness, thickness), color);
            }
        }
    }

    private void Picture(in DrawCommand c)
    {
        var tiled = c.Fit == PictureFit.Tile;
        if (pictures.Get(c.Picture!, tiled) is not { } tex)
        {
            return;
        }

        var whole = c.Rect;
        var s = c.Source;
        Rectangle source;
        Rectangle dest;
        if (tiled)
        {
            source = new Rectangle(s.X * tex.Width, s.Y * tex.Height, s.Width * tex.Width, s.Height * tex.Height);
            dest = ToRectangle(whole);
        }
        else
        {
            if (c.Fit == PictureFit.KeepAspect)
            {
                var aspect = (float)tex.Width / tex.Height;
                var w = MathF.Min(whole.Width, whole.Height * aspect);
                var h = w / aspect;
                whole = new RectF(whole.X + ((whole.Width - w) / 2), whole.Y + ((whole.Height - h) / 2), w, h);
            }

            source = new Rectangle(s.X * tex.Width, s.Y * tex.Height, s.Width * tex.Width, s.Height * tex.Height);
            dest = new Rectangle(whole.X + (s.X * whole.Width), whole.Y + (s.Y * whole.Height), s.Width * whole.Width, s.Height * whole.Height);
        }

        if (c.Rotation == 0)
        {
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, Colour(c.Color));
            return;
        }

        // raylib turns around an origin inside the destination, placed at the destination's corner.
        var pivot = new Vector2(c.Rect.X + (c.Pivot.X * c.Rect.Width), c.Rect.Y + (c.Pivot.Y * c.Rect.Height));
        var origin = pivot - new Vector2(dest.X, dest.Y);
        Raylib.DrawTexturePro(tex, source, new Rectangle(pivot.X, pivot.Y, dest.Width, dest.Height), origin, c.Rotation * Degrees, Colour(c.Color));
    }
}
