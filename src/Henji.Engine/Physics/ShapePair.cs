namespace Henji.Engine.Physics;

/// <summary>Two shapes that overlap or touch, as remembered from one step to the next.</summary>
internal readonly record struct ShapePair(Collider2D A, Collider2D B)
{
    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
