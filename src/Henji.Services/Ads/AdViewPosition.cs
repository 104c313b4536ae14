namespace Henji.Services.Ads;

/// <summary>Where a banner or a medium rectangle sits on the canvas.</summary>
public enum AdViewPosition
{
    BottomCenter,
    Centered,
}
