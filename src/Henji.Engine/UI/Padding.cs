namespace Henji.Engine.UI;

/// <summary>Inner margins in layout units: left, right, top, bottom.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public static Padding All(int n) => new(n, n, n, n);
}
