using Henji.Engine.Core;

namespace Henji.Engine.UI;

public enum ImageShape
{
    Rect,
    RoundRect,
    Circle,
}

/// <summary>A picture (or a plain shape) filling its rectangle, tinted, optionally filled only in part.</summary>
public sealed class Image : Component
{
    private string? picture;
    private Rgba color = Rgba.White;
    private float fillAmount = 1;

    /// <summary>Name of a picture the host knows how to draw (for example "face/3"); null for a plain shape.</summary>
    public string? Picture { get => picture; set { if (picture != value) { picture = value; Changed(); } } }

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    /// <summary>How much of the image is drawn, 0 to 1, from the left.</summary>
    public float FillAmount { get => fillAmount; set { var v = Math.Clamp(value, 0, 1); if (!fillAmount.Equals(v)) { fillAmount = v; Changed(); } } }

    public ImageShape Shape { get; set; } = ImageShape.Rect;

    public float CornerRadius { get; set; }

    /// <summary>Whether the image catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keeps the picture's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A thin outline drawn around the shape, or none.</summary>
    public Rgba? Outline { get; set; }
}
