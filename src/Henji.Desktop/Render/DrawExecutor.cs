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

    public void Execute(DrawList list, CanvasTransform transform)
    {
        t = transform;
        clipDepth = 0;
        // A transform may mirror (a camera with y up); nothing drawn here has a back side.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        SetTransform(Matrix3x2.Identity);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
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
                    Raylib.DrawRing(c.Rect.Center, MathF.Max(0, c.Radius - c.Thickness), c.Radius, 0, 360, 64, Colour(c.Color));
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

        if (clipDepth > 0)
        {
            Raylib.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableBackfaceCulling();
    }

    public static Color Colour(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>rlgl applies its matrix to each vertex as it is added, so changing it needs no flush.</summary>
    private unsafe void SetTransform(Matrix3x2 canvas)
    {
        var whole = new Matrix4x4(canvas * Matrix3x2.CreateScale(t.Scale) * Matrix3x2.CreateTranslation(t.Offset));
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
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
    }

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

    private static void StrokeRect(RectF r, float radius, float thickness, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        var edge = MathF.Max(radius, thickness);
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Y, r.Width - (2 * radius), thickness), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Bottom - thickness, r.Width - (2 * radius), thickness), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + edge, thickness, r.Height - (2 * edge)), color);
        Raylib.DrawRectangleRec(new Rectangle(r.Right - thickness, r.Y + edge, thickness, r.Height - (2 * edge)), color);
        if (radius <= 0)
        {
            return;
        }

        var inner = MathF.Max(0, radius - thickness);
        Raylib.DrawRing(new Vector2(r.X + radius, r.Y + radius), inner, radius, 180, 270, 16, color);
        Raylib.DrawRing(new Vector2(r.Right - radius, r.Y + radius), inner, radius, 270, 360, 16, color);
        Raylib.DrawRing(new Vector2(r.Right - radius, r.Bottom - radius), inner, radius, 0, 90, 16, color);
        Raylib.DrawRing(new Vector2(r.X + radius, r.Bottom - radius), inner, radius, 90, 180, 16, color);
    }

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
            Raylib.DrawLineEx(points[i], points[i + 1], thickness, color);
        }

        // Round joins and caps: a disc at every point.
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            shapes.Circle(new Rectangle(p.X - (thickness / 2), p.Y - (thickness / 2), thickness, thickness), color);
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
