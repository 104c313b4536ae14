/*
 * Shared by the views that AdOverlayView builds; some colours serve twice, as Badge also tints the
 * tagline and countdown, and BadgeText the close button's caption.
 */
using Henji.Engine.UI;

namespace Henji.Game.Ads;

/// <summary>The house look of the local ad network's placeholders.</summary>
public static class AdPlaceholderStyle
{
    public static readonly Rgba Strip = Rgba.Hex(0xF4F1EA);
    public static readonly Rgba Outline = Rgba.Hex(0xC9C2B4);
    public static readonly Rgba Badge = Rgba.Hex(0xE8B04A);
    public static readonly Rgba BadgeText = Rgba.Hex(0x3A2A10);
    public static readonly Rgba Text = Rgba.Hex(0x5B5548);
    /// <summary>
    /// Alpha 255 makes the page opaque, so the game below does not show through.
    /// </summary>
    public static readonly Rgba Fullscreen = new(12, 14, 20, 255);
    public static readonly Rgba FullscreenPanel = Rgba.Hex(0x1E2533);
    public static readonly Rgba Close = Rgba.Hex(0xFFFFFF);
    public static readonly Rgba FullscreenText = Rgba.Hex(0xF4F1EA);
    public const string AdMark = "広告";
}
