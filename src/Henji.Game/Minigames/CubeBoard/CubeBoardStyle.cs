using Henji.Engine.UI;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>The cube board's colours: one of the palette is the screen's colour for lit cubes and the line.</summary>
public static class CubeBoardStyle
{
    public static readonly Rgba Background = Rgba.Hex(0xF1F4FA);
    public static readonly Rgba Board = Rgba.Hex(0xE2E8F3);
    public static readonly Rgba Unlit = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba Shadow = new(30, 40, 70, 60);
    public static readonly Rgba EmptyDot = Rgba.Hex(0xCBD3E2);

    public static readonly List<Rgba> GameColors =
    [
        Rgba.Hex(0xFF6B6B), Rgba.Hex(0xFF9F43), Rgba.Hex(0x1DD1A1), Rgba.Hex(0x54A0FF), Rgba.Hex(0x9B7BFF), Rgba.Hex(0xFF6FB5),
    ];
}
