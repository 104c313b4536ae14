namespace Henji.Desktop.Art.Drawing;

/// <summary>A straight-alpha colour with channels from 0 to 1.</summary>
internal readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White { get; } = new(1, 1, 1);

    public static Colour Black { get; } = new(0, 0, 0);

    public static Colour Clear { get; } = new(0, 0, 0, 0);

    public static Colour Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Colour Mix(Colour other, float t) =>
        new(R + ((other.R - R) * t), G + ((other.G - G) * t), B + ((other.B - B) * t), A + ((other.A - A) * t));

    public Colour Lighter(float t) => Mix(White with { A = A }, t);

    public Colour Darker(float t) => new(R * (1 - t), G * (1 - t), B * (1 - t), A);

    /// <summary>Pulls the colour towards its own grey: the dull look of a cheap camera.</summary>
    public Colour Desaturate(float t)
    {
        var grey = (R * 0.3f) + (G * 0.59f) + (B * 0.11f);
        return Mix(new Colour(grey, grey, grey, A), t);
    }
}
