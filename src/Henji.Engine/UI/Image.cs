using Henji.Engine.Core;
using Henji.Engine.Draw;

namespace Henji.Engine.UI;

public enum ImageShape
{
    Rect,
    RoundRect,
    Circle,
}

/// <summary>A picture (or a plain shape) filling its rectangle, tinted, optionally filled only in part.</summary>
public sealed class Image : Component, IDrawable
{
    /// <summary>Width of <see cref="Outline"/>, canvas units.</summary>
    public const float OutlineWidth = 2.5f;

    private string? picture;
    private Rgba color = Rgba.White;
    private float fillAmount = 1;
    private ImageShape shape = ImageShape.Rect;
    private float cornerRadius;
    private bool preserveAspect;
    private Rgba? outline;
    private bool tiled;
    private float tileSize = 256;

    /// <summary>Name of a picture the host knows how to draw (for example "face/3"); null for a plain shape.</summary>
    public string? Picture { get => picture; set { if (picture != value) { picture = value; Changed(); } } }

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    /// <summary>How much of the image is drawn, 0 to 1, from the left.</summary>
    public float FillAmount { get => fillAmount; set { var v = Math.Clamp(value, 0, 1); if (!fillAmount.Equals(v)) { fillAmount = v; Changed(); } } }

    public ImageShape Shape { get => shape; set { if (shape != value) { shape = value; Changed(); } } }

    public float CornerRadius { get => cornerRadius; set { if (!cornerRadius.Equals(value)) { cornerRadius = value; Changed(); } } }

    /// <summary>Whether the image catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps the picture's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get => preserveAspect; set { if (preserveAspect != value) { preserveAspect = value; Changed(); } } }

    /// <summary>A thin outline drawn around the shape, or none.</summary>
    public Rgba? Outline { get => outline; set { if (outline != value) { outline = value; Changed(); } } }

    /// <summary>The picture repeats at <see cref="TileSize"/> instead of stretching (wallpapers).</summary>
    public bool Tiled { get => tiled; set { if (tiled != value) { tiled = value; Changed(); } } }

    /// <summary>The size of one repeat of a tiled picture, canvas units.</summary>
    public float TileSize { get => tileSize; set { if (!tileSize.Equals(value) && value > 0) { tileSize = value; Changed(); } } }

    public void Draw(DrawList list, RectF rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        if (picture != null)
        {
            DrawPicture(list, rect);
            return;
        }

        var dest = rect with { Width = rect.Width * fillAmount };
        var radius = shape == ImageShape.RoundRect ? cornerRadius : 0;
        if (outline is not { } line)
        {
            FillShape(list, dest, radius, color);
            return;
        }

        // The outline is a ring over the edge, so a see-through fill stays see-through up to it. The
        // fill reaches under the ring's inner half when the ring is solid (no seam shows between
        // them) and stops at the ring when the ring is see-through too (no darker band).
        var inset = line.A == 255 ? OutlineWidth / 2 : OutlineWidth;
        var inner = new RectF(dest.X + inset, dest.Y + inset, dest.Width - (2 * inset), dest.Height - (2 * inset));
        if (inner.Width > 0 && inner.Height > 0)
        {
            FillShape(list, inner, MathF.Max(0, radius - inset), color);
        }

        if (shape == ImageShape.Circle)
        {
            list.StrokeCircle(dest.Center, MathF.Min(dest.Width, dest.Height) / 2, line, OutlineWidth);
            return;
        }

        list.StrokeRect(dest, line, OutlineWidth, radius);
    }

    private void DrawPicture(DrawList list, RectF rect)
    {
        if (tiled)
        {
            var w = rect.Width * fillAmount;
            list.Picture(picture!, rect with { Width = w }, color, new RectF(0, 0, w / tileSize, rect.Height / tileSize), new System.Numerics.Vector2(0.5f, 0.5f), 0, PictureFit.Tile);
            return;
        }

        list.Picture(picture!, rect, color, new RectF(0, 0, fillAmount, 1), new System.Numerics.Vector2(0.5f, 0.5f), 0, preserveAspect ? PictureFit.KeepAspect : PictureFit.Stretch);
    }

    private void FillShape(DrawList list, RectF rect, float radius, Rgba fill)
    {
        if (shape == ImageShape.Circle)
        {
            list.FillCircle(rect.Center, MathF.Min(rect.Width, rect.Height) / 2, fill);
            return;
        }

        list.FillRect(rect, fill, radius);
    }
}
