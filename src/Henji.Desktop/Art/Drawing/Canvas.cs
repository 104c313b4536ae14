/*
 * Rasterises signed-distance shapes into a float RGBA buffer. Fill turns a shape's bounds into a
 * pixel range and has Classify sort its small tiles; FillTile then turns distance into coverage
 * and composites through Blend. Filter and Bloom rework what has been painted so far, and ToImage
 * converts the result to bytes. The clip and the view (scale and offset) are shared state that
 * ClipTo and Zoom change and their handles put back, so release handles in reverse order of
 * creation.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>
/// A float canvas drawn in units (<see cref="Scale"/> pixels each), so one painting serves every size.
/// Pixels are kept premultiplied for clean blending and handed out straight.
/// </summary>
internal sealed class Canvas
{
    /// <summary>
    /// Row by row, four floats per pixel in the order R, G, B, A. Colour is already multiplied by
    /// alpha, so a channel should not exceed its pixel's alpha.
    /// </summary>
    private readonly float[] px;
    /// <summary>
    /// Null means no clip. The shape is kept in units, so a later Zoom magnifies it too.
    /// </summary>
    private Shape? clip;
    /// <summary>
    /// Pixels per unit now in force: equal to Scale except while a Zoom handle is open.
    /// </summary>
    private float view;
    private float offsetX;
    private float offsetY;

    public Canvas(int width, int height, float scale)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Scale = scale;
        view = scale;
        px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per drawing unit.</summary>
    public float Scale { get; }

    public float UnitWidth => Width / Scale;

    public float UnitHeight => Height / Scale;

    /// <summary>Restricts drawing to a shape until the returned handle is disposed; clips nest.</summary>
    public IDisposable ClipTo(Shape shape)
    {
        // The handle puts back the clip captured here, so disposing an outer handle before an
        // inner one would bring the outer clip back.
        var previous = clip;
        clip = previous is null ? shape : previous.Intersect(shape);
        return new Restore(() => clip = previous);
    }

    /// <summary>
    /// Draws everything <paramref name="factor"/> times larger about a point until the handle is disposed:
    /// one figure framed tighter without touching its measurements. Set it before any clip.
    /// </summary>
    public IDisposable Zoom(float factor, float aboutX, float aboutY)
    {
        var (oldView, oldX, oldY) = (view, offsetX, offsetY);
        // This starts from Scale, not from the current view, so a nested Zoom replaces the outer
        // one instead of multiplying with it.
        view = Scale * factor;
        // Chosen so that the given point stays on its pixel. With factor 2 about x = 10 the offset
        // is 5, and unit 10 lands on (10 - 5) * 2 * Scale, the same 10 * Scale as without zoom.
        offsetX = aboutX * (1 - (1 / factor));
        offsetY = aboutY * (1 - (1 / factor));
        return new Restore(() => (view, offsetX, offsetY) = (oldView, oldX, oldY));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Gradient paint, float opacity = 1f)
    {
        var box = shape.Bounds;
        if (clip is not null)
        {
            box = box.Intersect(clip.Bounds);
        }

        // The extra pixel on each side leaves room for the anti-aliased ramp, which reaches half a
        // pixel past the edge. x1 and y1 are exclusive, and an empty range runs no tiles.
        var x0 = Math.Max(0, (int)MathF.Floor(((box.MinX - offsetX) * view) - 1));
        var y0 = Math.Max(0, (int)MathF.Floor(((box.MinY - offsetY) * view) - 1));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(((box.MaxX - offsetX) * view) + 1));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(((box.MaxY - offsetY) * view) + 1));

        // Whole tiles well inside or well outside an edge need no per-pixel distance: only the
        // tiles an edge passes through pay for anti-aliasing.
        for (var ty = y0; ty < y1; ty += Tile)
        {
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var shapeTile = Classify(shape, tx, ty);
                if (shapeTile == TileState.Outside)
                {
                    continue;
                }

                var clipTile = clip is null ? TileState.Inside : Classify(clip, tx, ty);
                if (clipTile == TileState.Outside)
                {
                    continue;
                }

                // Tiles start at x0 and y0, so the last ones are cut to the range here, although
                // Classify judged them at full size.
                FillTile(shape, paint, opacity, tx, ty, Math.Min(tx + Tile, x1), Math.Min(ty + Tile, y1), shapeTile, clipTile);
            }
        }
    }

    /// <summary>Rewrites every pixel through a filter (straight colour in and out), with its unit position.</summary>
    public void Filter(Func<Colour, float, float, Colour> filter)
    {
        // Fully transparent pixels are skipped, which avoids dividing by zero and means a filter
        // cannot paint on empty canvas. Unit positions follow the zoom in force.
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                var a = px[i + 3];
                if (a <= 0)
                {
                    continue;
                }

                var c = filter(new Colour(px[i] / a, px[i + 1] / a, px[i + 2] / a, a), UnitX(x + 0.5f), UnitY(y + 0.5f));
                var na = Math.Clamp(c.A, 0, 1);
                px[i] = Math.Clamp(c.R, 0, 1) * na;
                px[i + 1] = Math.Clamp(c.G, 0, 1) * na;
                px[i + 2] = Math.Clamp(c.B, 0, 1) * na;
                px[i + 3] = na;
            }
        }
    }

    /// <summary>Adds a blurred copy of the bright parts on top: the soft glow of a beauty filter.</summary>
    public void Bloom(float radiusUnits, float strength)
    {
        // The radius uses Scale, so an open Zoom does not widen the glow. It is at least one
        // pixel.
        var r = Math.Max(1, (int)(radiusUnits * Scale));
        var glow = (float[])px.Clone();
        // Blurring a copy keeps px intact for the mix below. The second pass softens the flat,
        // boxy falloff of the first.
        BoxBlur(glow, r);
        BoxBlur(glow, r);
        for (var i = 0; i < px.Length; i += 4)
        {
            for (var c = 0; c < 3; c++)
            {
                // A screen blend, which brightens without running past 1: pixel 0.5, glow 0.4 and
                // strength 0.5 give 0.5 + 0.5 * 0.2 = 0.6. The cap at alpha keeps the
                // premultiplied rule, so no glow spreads onto empty pixels.
                var v = px[i + c] + ((1 - px[i + c]) * glow[i + c] * strength);
                px[i + c] = MathF.Min(v, px[i + 3]);
            }
        }
    }

    public PixelImage ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        // Colour is divided by alpha again because the image takes straight colour. Skipped pixels
        // stay at the zeros of the new array.
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3];
            if (a <= 0)
            {
                continue;
            }

            bytes[i] = ToByte(px[i] / a);
            bytes[i + 1] = ToByte(px[i + 1] / a);
            bytes[i + 2] = ToByte(px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }

        return new PixelImage(Width, Height, bytes);
    }

    private const int Tile = 4;

    /// <summary>
    /// Inside lets FillTile take coverage as 1 without asking for a distance; Edge makes it measure
    /// each pixel.
    /// </summary>
    private enum TileState
    {
        Outside,
        Edge,
        Inside,
    }

    /// <summary>
    /// Judges a whole tile by the distance at its centre, in pixels. With a tile of 4 the reach is
    /// 4 * 0.7072 * 1.25 + 1, about 4.5 pixels, so a shape whose Distance overstates by much more
    /// than a quarter could lose tiles.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private TileState Classify(Shape shape, int tx, int ty)
    {
        var d = shape.Distance(UnitX(tx + (Tile / 2f)), UnitY(ty + (Tile / 2f))) * view;

        // Half the tile's diagonal, with room for distance estimates that run a little long.
        const float reach = (Tile * 0.7072f * 1.25f) + 1;
        return d > reach ? TileState.Outside : d < -reach ? TileState.Inside : TileState.Edge;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillTile(Shape shape, Gradient paint, float opacity, int x0, int y0, int x1, int y1, TileState shapeTile, TileState clipTile)
    {
        for (var y = y0; y < y1; y++)
        {
            var uy = UnitY(y + 0.5f);
            for (var x = x0; x < x1; x++)
            {
                // Sampled at the pixel's centre, hence the half.
                var ux = UnitX(x + 0.5f);
                var cover = shapeTile == TileState.Inside ? 1 : Coverage(shape, ux, uy);
                if (cover <= 0)
                {
                    continue;
                }

                if (clipTile != TileState.Inside)
                {
                    // clip is not null here, because Fill reports Inside when there is no clip.
                    // Multiplying the coverages softens both edges.
                    cover *= Coverage(clip!, ux, uy);
                    if (cover <= 0)
                    {
                        continue;
                    }
                }

                Blend((y * Width) + x, paint.At(ux, uy), cover * opacity);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255) + 0.5f), 0, 255);

    /// <summary>
    /// Turns distance into a ramp one pixel wide: 0.5 on the edge itself, 1 from half a pixel
    /// inside, 0 from half a pixel outside.
    /// </summary>
    private float Coverage(Shape shape, float ux, float uy) =>
        Math.Clamp(0.5f - (shape.Distance(ux, uy) * view), 0, 1);

    private float UnitX(float pixel) => (pixel / view) + offsetX;

    private float UnitY(float pixel) => (pixel / view) + offsetY;

    /// <summary>
    /// Source-over: c is straight and gets multiplied by its alpha here, while the stored pixel
    /// already is. White at 0.25 over opaque black gives 0.25 grey with alpha still 1.
    /// </summary>
    private void Blend(int pixel, Colour c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0)
        {
            return;
        }

        var i = pixel * 4;
        var keep = 1 - a;
        px[i] = (c.R * a) + (px[i] * keep);
        px[i + 1] = (c.G * a) + (px[i + 1] * keep);
        px[i + 2] = (c.B * a) + (px[i + 2] * keep);
        px[i + 3] = a + (px[i + 3] * keep);
    }

    /// <summary>
    /// Blurs rows, then columns, with a running sum, so the cost per pixel does not grow with r.
    /// Results go to line first, since later steps still read the unblurred values.
    /// </summary>
    private void BoxBlur(float[] buffer, int r)
    {
        var line = new float[Math.Max(Width, Height) * 4];
        for (var pass = 0; pass < 2; pass++)
        {
            var horizontal = pass == 0;
            var count = horizontal ? Height : Width;
            var length = horizontal ? Width : Height;
            for (var k = 0; k < count; k++)
            {
                for (var c = 0; c < 4; c++)
                {
                    var sum = 0f;
                    // Positions past either end repeat the border pixel. With r = 1 the first
                    // window holds pixels 0, 0, 1; the step below adds pixel 2 and drops a 0,
                    // leaving 0, 1, 2.
                    for (var j = -r; j <= r; j++)
                    {
                        sum += buffer[Index(horizontal, k, Math.Clamp(j, 0, length - 1)) + c];
                    }

                    for (var j = 0; j < length; j++)
                    {
                        line[(j * 4) + c] = sum / ((2 * r) + 1);
                        sum += buffer[Index(horizontal, k, Math.Min(j + r + 1, length - 1)) + c];
                        sum -= buffer[Index(horizontal, k, Math.Max(j - r, 0)) + c];
                    }
                }

                for (var j = 0; j < length; j++)
                {
                    var at = Index(horizontal, k, j);
                    for (var c = 0; c < 4; c++)
                    {
                        buffer[at + c] = line[(j * 4) + c];
                    }
                }
            }
        }
    }

    /// <summary>
    /// Gives the place of a pixel's first channel; k is the row and j the column when horizontal,
    /// and the other way round when not.
    /// </summary>
    private int Index(bool horizontal, int k, int j) => (horizontal ? (k * Width) + j : (j * Width) + k) * 4;

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
