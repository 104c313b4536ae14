using Henji.Engine.Core;

namespace Henji.Game.Ads;

/// <summary>
/// The single entry point through which every screen asks for advertising. Lives on a persistent
/// object for the whole run; screens reach it through <see cref="instance"/>, which stays null
/// until the boot screen creates it.
/// </summary>
public sealed class AdManager : Component
{
    public static AdManager? instance;

    public static AdManager? Instance => instance;

    public bool IsRSMode;

    public void ShowRewardedAd(Action callback)
    {
    }

    public bool IsRewardedAdReady() => false;

    public void AddInsteCount()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowRectangleBottom()
    {
    }

    public void HideRectangleBottom()
    {
    }

    public void ShowRectangleCenter()
    {
    }

    public void HideRectangleCenter()
    {
    }
}
