/*
 * Walks the object tree once per Draw call and turns layout rectangles into raylib calls.
 * Rectangles are in canvas units; the transform stored by Draw converts positions with ToScreen
 * and lengths with Scale. DrawObject draws an object's own components, then its children, and
 * undoes its clip and its matrix in the reverse order of setting them. The clip stack is shared by
 * the whole recursion, so each PushClip needs its PopClip before DrawObject returns.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Raylib_cs;
using EngineImage = Henji.Engine.UI.Image;

namespace Henji.Desktop.Render;

/// <summary>
/// Draws the object tree: images (plain shapes or pictures), labels with their inline pictures,
/// masks as scissor rectangles and the scale of popping objects. Depth first, children on top.
/// </summary>
public sealed class TreeRenderer(FontAtlas font, PictureCache pictures, ShapePainter shapes)
{
    /// <summary>
    /// Held in screen pixels, each entry already cut down by those below it, so the top one alone
    /// is the area to draw in.
    /// </summary>
    private readonly Stack<Rectangle> clips = new();
    private CanvasTransform t;

    public void Draw(Runtime runtime, CanvasTransform transform)
    {
        t = transform;
        clips.Clear();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            DrawObject(roots[i]);
        }
    }

    private void DrawObject(GameObject o)
    {
        // Returning here skips the whole subtree, not just this object.
        if (!o.ActiveSelf || o.IsDestroyed || o.IsTemplate)
        {
            return;
        }

        var rect = o.Rect.Rect;
        var scale = o.Rect.Scale;
        var scaled = scale != Vector2.One;
        if (scaled)
        {
            var pivot = t.ToScreen(new Vector2(rect.X + (rect.Width * o.Rect.Pivot.X), rect.Y + (rect.Height * o.Rect.Pivot.Y)));
            // Queued drawing is sent before the matrix changes, and again before it is popped, so
            // a batch does not span two scales.
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            // The three calls apply to a point in reverse: move the pivot to the origin, scale,
            // move back. At scale 2, a point 10 pixels right of the pivot lands 20 pixels right,
            // and the pivot itself stays put.
            Rlgl.Translatef(pivot.X, pivot.Y, 0);
            Rlgl.Scalef(scale.X, scale.Y, 1);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (c is EngineImage image)
            {
                DrawImage(image, rect);
            }
            else if (c is Label label)
            {
                DrawLabel(label, rect);
            }
        }

        // The clip starts after the object's own components are drawn, so a mask limits only its
        // descendants.
        var masked = o.GetComponent<Mask>() != null;
        if (masked)
        {
            PushClip(rect);
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i]);
        }

        if (masked)
        {
            PopClip();
        }

        if (scaled)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }

    private void PushClip(RectF rect)
    {
        var p = t.ToScreen(rect.Position);
        var r = new Rectangle(p.X, p.Y, rect.Width * t.Scale, rect.Height * t.Scale);
        if (clips.Count > 0)
        {
            var outer = clips.Peek();
            // Nested masks intersect: an outer span of 0 to 100 and an inner one of 80 to 140
            // leave 80 to 100. Spans that do not meet give size 0 rather than a negative one.
            var x = MathF.Max(r.X, outer.X);
            var y = MathF.Max(r.Y, outer.Y);
            var right = MathF.Min(r.X + r.Width, outer.X + outer.Width);
            var bottom = MathF.Min(r.Y + r.Height, outer.Y + outer.Height);
            r = new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
        }

        clips.Push(r);
        ApplyClip();
    }

    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            // Raylib holds one scissor rectangle, not a stack, so the enclosing mask's has to be
            // set again.
            ApplyClip();
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void ApplyClip()
    {
        var r = clips.Peek();
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void DrawImage(EngineImage image, RectF rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var color = ToColor(image.Color);
        var p = t.ToScreen(rect.Position);
        // FillAmount shortens the width from the right: 0.5 of a 200 pixel wide image covers its
        // left 100.
        var dest = new Rectangle(p.X, p.Y, rect.Width * t.Scale * image.FillAmount, rect.Height * t.Scale);
        var texture = image.Picture != null ? pictures.Get(image.Picture) : null;
        // An image with no picture name, or one whose picture cannot be found, falls through to a
        // plain shape in its colour.
        if (texture is { } tex)
        {
            DrawTexture(tex, image, dest, color);
            return;
        }

        var radius = image.Shape == ImageShape.RoundRect ? image.CornerRadius * t.Scale : 0;
        if (image.Outline is { } outline)
        {
            // An outline is the shape in the outline's colour with the fill drawn inset over it.
            var width = MathF.Max(1.5f, 2.5f * t.Scale);
            DrawShape(image.Shape, dest, radius, ToColor(outline));
            dest = new Rectangle(dest.X + width, dest.Y + width, dest.Width - (2 * width), dest.Height - (2 * width));
            // Reducing the radius by the same inset keeps the inner corner parallel to the outer
            // one: 10 becomes 7.5 at scale 1, where the outline is 2.5 pixels wide.
            radius = MathF.Max(0, radius - width);
        }

        if (color.A > 0)
        {
            DrawShape(image.Shape, dest, radius, color);
        }
    }

    private static void DrawTexture(Texture2D tex, EngineImage image, Rectangle dest, Color color)
    {
        Rectangle source;
        if (image.Picture!.EndsWith("-bg", StringComparison.Ordinal))
        {
            // Wallpaper-style pictures repeat at their own size instead of stretching.
            source = new Rectangle(0, 0, dest.Width, dest.Height);
        }
        else
        {
            // The source is cut by the same fraction as the destination, so a partly filled
            // picture is cropped, not squeezed.
            source = new Rectangle(0, 0, tex.Width * image.FillAmount, tex.Height);
            if (image.PreserveAspect)
            {
                var aspect = (float)tex.Width / tex.Height;
                // The fit uses the unfilled width, so the picture keeps its place as it fills. A
                // square picture at fill 0.5 in a full area of 300 by 100 has dest.Width 150,
                // giving fullWidth 300 and w 100; it is drawn 50 wide, starting 100 from the left.
                // The lower bound avoids dividing by zero.
                var fullWidth = dest.Width / Math.Max(image.FillAmount, 0.0001f);
                var w = MathF.Min(fullWidth, dest.Height * aspect);
                var h = w / aspect;
                dest = new Rectangle(dest.X + ((fullWidth - w) / 2), dest.Y + ((dest.Height - h) / 2), w * image.FillAmount, h);
            }
        }

        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, color);
    }

    private void DrawShape(ImageShape shape, Rectangle dest, float radius, Color color)
    {
        switch (shape)
        {
            case ImageShape.Circle:
                shapes.Circle(dest, color);
                break;
            case ImageShape.RoundRect:
                shapes.RoundRect(dest, radius, color);
                break;
            default:
                Raylib.DrawRectangleRec(dest, color);
                break;
        }
    }

    private void DrawLabel(Label label, RectF rect)
    {
        // A fully transparent label also hides its inline pictures, although those are drawn
        // untinted.
        if (label.Text.Length == 0 || label.Color.A == 0)
        {
            return;
        }

        var lines = label.Lines;
        var lineHeight = label.LineHeight;
        var total = lines.Count * lineHeight;
        // Text taller than the rectangle overflows both ways when centred and upwards when
        // bottom-aligned, because the offset goes negative.
        var y = label.VerticalAlign switch
        {
            VerticalAlign.Middle => rect.Y + ((rect.Height - total) / 2),
            VerticalAlign.Bottom => rect.Bottom - total,
            _ => rect.Y,
        };
        var color = ToColor(label.Color);
        var pixelSize = label.FontSize * t.Scale;
        // Centres a box of 1.08 times the font size in the line: size 50 in a line of 66 starts 6
        // down.
        var glyphTop = (lineHeight - (label.FontSize * 1.08f)) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = label.Align switch
            {
                TextAlign.Center => rect.X + ((rect.Width - line.Width) / 2),
                TextAlign.Right => rect.Right - line.Width,
                _ => rect.X,
            };
            foreach (var run in line.Runs)
            {
                // A run with a picture number of zero or more is a sticker; a negative one means
                // text.
                if (run.Picture >= 0)
                {
                    var size = MathF.Min(run.Width, lineHeight) * 0.95f;
                    var tex = pictures.Get("sticker/" + run.Picture);
                    var at = t.ToScreen(new Vector2(x + run.X + ((run.Width - size) / 2), y + ((lineHeight - size) / 2)));
                    // When the texture is missing the gap remains, because each run's position
                    // comes from the layout and not from what was drawn before it.
                    if (tex is { } st)
                    {
                        Raylib.DrawTexturePro(st, new Rectangle(0, 0, st.Width, st.Height), new Rectangle(at.X, at.Y, size * t.Scale, size * t.Scale), Vector2.Zero, 0, Color.White);
                    }

                    continue;
                }

                // Position and size are handed over in pixels, while x, y and the run offsets stay
                // in canvas units until this call.
                font.Draw(run.Text, t.ToScreen(new Vector2(x + run.X, y + glyphTop)), pixelSize, color, label.Bold);
            }

            y += lineHeight;
        }
    }

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
