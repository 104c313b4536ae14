namespace Henji.Game.CrossPromotion;

/// <summary>One of the maker's apps as the house-ad server lists it. A key the entry lacks is null.</summary>
public sealed class AppInfo
{
    public string? BundleId;
    public int Priority;
    public string UrlScheme;
    public string? IosUrl;
    public string? AndroidUrl;
    public string? ImageUrl;

    public AppInfo(int priority, string? bundleId, string? urlScheme, string? iosUrl, string? androidUrl, string? imageUrl)
    {
        this.Priority = priority;
        this.BundleId = bundleId;
        this.UrlScheme = urlScheme + "://";
        this.IosUrl = iosUrl;
        this.AndroidUrl = androidUrl;
        this.ImageUrl = imageUrl;
    }
}
