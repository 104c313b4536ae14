using System.Numerics;
using Henji.Desktop.Art;
using Raylib_cs;

namespace Henji.Desktop.Render;

/// <summary>
/// Smooth rounded rectangles and circles without multisampling: corners are quarters of one
/// anti-aliased disc texture, the rest plain rectangles.
/// </summary>
public sealed class ShapePainter : IDisposable
{
    private const int Size = 256;
    private readonly Texture2D disc;

    public ShapePainter()
    {
        var image = new PixelImage(Size, Size);
        var r = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                var coverage = Math.Clamp(r - d + 0.5f, 0, 1);
                var o = ((y * Size) + x) * 4;
                image.Rgba[o] = 255;
                image.Rgba[o + 1] = 255;
                image.Rgba[o + 2] = 255;
                image.Rgba[o + 3] = (byte)(coverage * 255);
            }
        }

        disc = PictureCache.Upload(image, repeat: false);
    }

    public void Circle(Rectangle dest, Color color)
    {
        var d = MathF.Min(dest.Width, dest.Height);
        var at = new Rectangle(dest.X + ((dest.Width - d) / 2), dest.Y + ((dest.Height - d) / 2), d, d);
        Raylib.DrawTexturePro(disc, new Rectangle(0, 0, Size, Size), at, Vector2.Zero, 0, color);
    }

    public void RoundRect(Rectangle r, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        if (radius < 0.75f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }

        const float h = Size / 2f;
        var right = r.X + r.Width - radius;
        var bottom = r.Y + r.Height - radius;
        Raylib.DrawTexturePro(disc, new Rectangle(0, 0, h, h), new Rectangle(r.X, r.Y, radius, radius), Vector2.Zero, 0, color);
        Raylib.DrawTexturePro(disc, new Rectangle(h, 0, h, h), new Rectangle(right, r.Y, radius, radius), Vector2.Zero, 0, color);
        Raylib.DrawTexturePro(disc, new Rectangle(0, h, h, h), new Rectangle(r.X, bottom, radius, radius), Vector2.Zero, 0, color);
        Raylib.DrawTexturePro(disc, new Rectangle(h, h, h, h), new Rectangle(right, bottom, radius, radius), Vector2.Zero, 0, color);
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Y, r.Width - (2 * radius), r.Height), color);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + radius, radius, r.Height - (2 * radius)), color);
        Raylib.DrawRectangleRec(new Rectangle(right, r.Y + radius, radius, r.Height - (2 * radius)), color);
    }

    /// <summary>
    /// A straight band from <paramref name="a"/> to <paramref name="b"/> with smooth long edges: a
    /// solid core, and on each side a strip <paramref name="feather"/> wide (a pixel) whose colour
    /// fades out across it, so the edge covers the pixels it crosses in part.
    /// </summary>
    public static void Band(Vector2 a, Vector2 b, float thickness, float feather, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length <= 0 || thickness <= 0)
        {
            return;
        }

        var unit = new Vector2(-along.Y, along.X) / length;
        var inner = unit * MathF.Max(0, (thickness - feather) / 2);
        var outer = unit * ((thickness + feather) / 2);
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(12);
        // The default texture is one white pixel: the colours alone make the band.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Quad(a + inner, a - inner, b - inner, b + inner, color, color);
        Quad(a + outer, a + inner, b + inner, b + outer, clear, color);
        Quad(a - inner, a - outer, b - outer, b - inner, color, clear);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Corners in order around the quad; the first two and the last two share their colours.</summary>
    private static void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color first, Color second)
    {
        Vertex(p0, first);
        Vertex(p1, second);
        Vertex(p2, second);
        Vertex(p3, first);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose() => Raylib.UnloadTexture(disc);
}
