/*
 * Holds the colours as static read-only values, so screen code names a role instead of a number.
 * Some roles share a value but are separate fields: Text and BalloonText are both 0x1E2430, and
 * changing one leaves the other as it was.
 */
using Henji.Engine.UI;

namespace Henji.Game.Ui;

/// <summary>The game's colours, in one place so that every screen looks of one piece.</summary>
public static class Palette
{
    public static readonly Rgba ChatBackground = Rgba.Hex(0x8FA9CF);
    public static readonly Rgba Header = Rgba.Hex(0x24324A);
    public static readonly Rgba HeaderText = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba PartnerBalloon = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba PlayerBalloon = Rgba.Hex(0x8CE26B);
    public static readonly Rgba BalloonText = Rgba.Hex(0x1E2430);
    public static readonly Rgba AnswerArea = Rgba.Hex(0xEEF2F8);
    public static readonly Rgba AnswerButton = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba AnswerOutline = Rgba.Hex(0x9AB0D0);
    public static readonly Rgba Accent = Rgba.Hex(0xFF7A45);
    public static readonly Rgba AccentDark = Rgba.Hex(0xD95A28);
    public static readonly Rgba Secondary = Rgba.Hex(0x4A78C2);
    public static readonly Rgba Muted = Rgba.Hex(0x7D8799);
    public static readonly Rgba Text = Rgba.Hex(0x1E2430);
    public static readonly Rgba Card = Rgba.Hex(0xFFFFFF);
    /// <summary>
    /// The one entry built from four components instead of a hex value. UiKit.Backdrop falls back
    /// to it when its caller passes no colour.
    /// </summary>
    public static readonly Rgba Backdrop = new(10, 14, 24, 170);
    public static readonly Rgba Success = Rgba.Hex(0x34B36B);
    public static readonly Rgba Danger = Rgba.Hex(0xE0475B);
}
