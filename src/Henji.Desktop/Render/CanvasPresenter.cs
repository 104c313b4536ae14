using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Draw.Damage;
using Henji.Engine.Logging;
using Henji.Engine.UI;
using Raylib_cs;

namespace Henji.Desktop.Render;

/// <summary>
/// Keeps the canvas in a texture of its size on screen, from frame to frame, and draws into it only
/// where this frame's commands differ from the last one's (<see cref="FrameDiff"/>), each part with
/// the scissor set; where the change covers most of the canvas it draws the whole. The texture is
/// then copied into the letterboxed window, so nothing of the canvas is ever drawn outside it.
/// </summary>
public sealed class CanvasPresenter(DrawExecutor executor, FontAtlas font, PictureCache pictures, Color background) : IDisposable
{
    /// <summary>Past this share of the canvas, one whole redraw is cheaper than its parts.</summary>
    public const float WholeShare = 0.6f;

    private readonly DrawnFrame[] frames = [new(), new()];
    private readonly DrawList[] lists = [new(), new()];
    private readonly FrameDiff diff = new();
    private readonly DamageRegion damage = new();
    private RenderTexture2D target;
    private RenderTexture2D check;
    private bool hasPrevious;
    private int current;
    private long contentVersion = -1;
    private long checkedFrames;
    private long wholeFrames;
    private long partFrames;
    private long unchangedFrames;

    /// <summary>Each frame drawn in parts is also drawn whole and compared, pixel for pixel (logged).</summary>
    public Log? CheckInto { get; set; }

    /// <summary>Frames drawn whole, in parts, and not at all (nothing changed), since the start.</summary>
    public (long Whole, long Parts, long Unchanged) Counts => (wholeFrames, partFrames, unchangedFrames);

    /// <summary>The next frame is drawn whole (the window changed, a texture was released).</summary>
    public void Invalidate() => hasPrevious = false;

    /// <summary>
    /// Brings the canvas texture up to date with the tree; call outside any drawing mode. Returns
    /// whether any pixel of it may have changed.
    /// </summary>
    public bool Update(Runtime runtime, float scale)
    {
        var width = (int)MathF.Ceiling(runtime.CanvasSize.X * scale);
        var height = (int)MathF.Ceiling(runtime.CanvasSize.Y * scale);
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            hasPrevious = false;
        }

        var next = 1 - current;
        var list = lists[next];
        TreeDrawer.Draw(runtime, list);
        var frame = frames[next];
        // Smoothed edges reach about a pixel past a shape; two, and two canvas units, to be safe.
        frame.Read(list, font, 2 + (2 / scale));
        var version = pictures.Count + ((long)font.ChunkCount << 32);
        var whole = !hasPrevious || version != contentVersion;
        contentVersion = version;
        damage.Clear();
        if (!whole)
        {
            var canvasArea = runtime.CanvasSize.X * runtime.CanvasSize.Y;
            whole = !diff.Compare(frames[current], frame, damage) || damage.Area > canvasArea * WholeShare;
        }

        current = next;
        hasPrevious = true;
        var inside = new CanvasTransform(Vector2.Zero, scale);
        if (whole)
        {
            CheckInto?.Debug("redraw: the whole canvas");
            wholeFrames++;
            damage.Clear();
            DrawWhole(target, list, inside);
            return true;
        }

        if (damage.IsEmpty)
        {
            unchangedFrames++;
            return false;
        }

        partFrames++;

        Raylib.BeginTextureMode(target);
        foreach (var part in damage.Rectangles)
        {
            var pixels = ToPixels(part, scale).Intersect(new PixelRect(0, 0, width, height));
            if (pixels.IsEmpty)
            {
                continue;
            }

            Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
            Raylib.ClearBackground(background);
            executor.Execute(list, inside, pixels, frame.BoundsByCommand);
        }

        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        if (CheckInto != null)
        {
            Check(runtime, list, inside);
        }

        return true;
    }

    /// <summary>
    /// Fills the window: the canvas copied to the letterbox's place, the bars beside it in the
    /// background colour. Call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Present(CanvasTransform window, int windowWidth, int windowHeight)
    {
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        var x = (int)window.Offset.X;
        var y = (int)window.Offset.Y;
        // Only the bars are cleared: the canvas covers the rest.
        Raylib.DrawRectangle(0, 0, windowWidth, y, background);
        Raylib.DrawRectangle(0, y + h, windowWidth, windowHeight - y - h, background);
        Raylib.DrawRectangle(0, y, x, h, background);
        Raylib.DrawRectangle(x + w, y, windowWidth - x - w, h, background);
        // A copy, not a blend: the texture's alpha is below one along smooth edges.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(window.Offset.X, window.Offset.Y, w, h), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The window as <see cref="Present"/> fills it, read back: 4 bytes a pixel (blue, green, red, unused), rows top down.</summary>
    public unsafe byte[] WindowPicture(CanvasTransform window, int windowWidth, int windowHeight)
    {
        var pixels = new byte[windowWidth * windowHeight * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = background.B;
            pixels[i + 1] = background.G;
            pixels[i + 2] = background.R;
        }

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var data = (byte*)image.Data;
        var x0 = (int)window.Offset.X;
        var y0 = (int)window.Offset.Y;
        for (var y = 0; y < image.Height; y++)
        {
            // A render texture reads back bottom row first.
            var wy = y0 + (image.Height - 1 - y);
            if (wy < 0 || wy >= windowHeight)
            {
                continue;
            }

            for (var x = 0; x < image.Width; x++)
            {
                var wx = x0 + x;
                if (wx < 0 || wx >= windowWidth)
                {
                    continue;
                }

                var s = ((y * image.Width) + x) * 4;
                var d = ((wy * windowWidth) + wx) * 4;
                pixels[d] = data[s + 2];
                pixels[d + 1] = data[s + 1];
                pixels[d + 2] = data[s];
            }
        }

        Raylib.UnloadImage(image);
        return pixels;
    }

    private void DrawWhole(RenderTexture2D into, DrawList list, CanvasTransform inside)
    {
        Raylib.BeginTextureMode(into);
        Raylib.ClearBackground(background);
        executor.Execute(list, inside);
        Raylib.EndTextureMode();
    }

    private static PixelRect ToPixels(RectF r, float scale)
    {
        var x = (int)MathF.Floor(r.X * scale) - 1;
        var y = (int)MathF.Floor(r.Y * scale) - 1;
        return new PixelRect(x, y, (int)MathF.Ceiling(r.Right * scale) + 1 - x, (int)MathF.Ceiling(r.Bottom * scale) + 1 - y);
    }

    /// <summary>Draws the same frame whole into a second texture and counts the pixels that differ.</summary>
    private unsafe void Check(Runtime runtime, DrawList list, CanvasTransform inside)
    {
        if (check.Id == 0 || check.Texture.Width != target.Texture.Width || check.Texture.Height != target.Texture.Height)
        {
            if (check.Id != 0)
            {
                Raylib.UnloadRenderTexture(check);
            }

            check = Raylib.LoadRenderTexture(target.Texture.Width, target.Texture.Height);
        }

        DrawWhole(check, list, inside);
        var parts = Raylib.LoadImageFromTexture(target.Texture);
        var whole = Raylib.LoadImageFromTexture(check.Texture);
        var a = (byte*)parts.Data;
        var b = (byte*)whole.Data;
        var pixels = parts.Width * parts.Height;
        var differ = 0;
        var first = -1;
        for (var i = 0; i < pixels; i++)
        {
            var o = i * 4;
            if (a[o] != b[o] || a[o + 1] != b[o + 1] || a[o + 2] != b[o + 2])
            {
                differ++;
                first = first < 0 ? i : first;
            }
        }

        checkedFrames++;
        var where = first < 0 ? "" : $", the first at ({first % parts.Width}, {parts.Height - 1 - (first / parts.Width)})";
        var line = $"redraw check {checkedFrames}: {differ} of {pixels} pixels differ from a whole redraw ({damage.Rectangles.Count} parts, {damage.Area * 100 / (runtime.CanvasSize.X * runtime.CanvasSize.Y):0.0} % of the canvas{where})";
        if (differ == 0)
        {
            CheckInto!.Debug(line);
        }
        else
        {
            CheckInto!.Warn(line);
        }

        Raylib.UnloadImage(parts);
        Raylib.UnloadImage(whole);
    }

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    public void Dispose()
    {
        Release();
        if (check.Id != 0)
        {
            Raylib.UnloadRenderTexture(check);
        }
    }
}
