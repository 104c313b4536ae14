/*
 * Holds an image's size and its bytes, checking on construction that the two agree so that a pixel
 * lookup needs only to check its coordinates.
 */
namespace Henji.Desktop.Art;

/// <summary>
/// A picture as plain pixels: RGBA8, row-major, top row first, straight (not premultiplied) alpha,
/// ready to hand to any texture upload.
/// </summary>
public sealed class PixelImage
{
    /// <summary>
    /// The checked product throws on integer overflow instead of wrapping round to a smaller
    /// buffer.
    /// </summary>
    public PixelImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }

        Width = width;
        Height = height;
        // The caller's array is kept, not copied, so later writes to it change the image.
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        // With a width of 4, pixel (1, 2) starts at byte (2 * 4 + 1) * 4 = 36.
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
