/*
 * Holds the palette from which Kami and Kami3D each draw one entry with Next(0, 7), so it must
 * keep at least seven.
 */
using Henji.Engine.UI;

namespace Henji.Game.Effects;

/// <summary>The seven colours of the paper pieces.</summary>
public static class ConfettiColors
{
    public static readonly Rgba[] All =
    [
        Rgba.FromFloats(1, 0, 0, 1),
        Rgba.FromFloats(0, 0, 1, 1),
        Rgba.FromFloats(0, 1, 1, 1),
        Rgba.FromFloats(0, 1, 0, 1),
        Rgba.FromFloats(1, 0.92156863f, 0.015686275f, 1),
        Rgba.FromFloats(1, 1, 1, 1),
        Rgba.FromFloats(1, 0, 1, 1),
    ];
}
