/*
 * Packs a colour into four bytes and converts it from and to 0..1 floats, clamping on the way in.
 */
namespace Henji.Engine.UI;

/// <summary>An 8-bit colour with alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>From components of 0 to 1, as the game's content gives colours.</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Red sits in the high byte: 0x336699 gives 51, 102, 153; bits above the low 24 are dropped.
    /// </summary>
    public static Rgba Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>
    /// Products are computed as int, then truncated: 128 times 128 gives 64, while 255 leaves the
    /// other factor unchanged.
    /// </summary>
    public Rgba Multiply(Rgba o) =>
        new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public (float R, float G, float B, float A) ToFloats() => (R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
