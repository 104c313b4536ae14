namespace Henji.Game.Ads;

/// <summary>Drawing layers of the persistent roots: ads above every screen, the rating card above the ads, the save notice on top.</summary>
public static class OverlayLayers
{
    public const int Ads = 1000;
    public const int Review = 1010;
    public const int Notice = 1020;
}
