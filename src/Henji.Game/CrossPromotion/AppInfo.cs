namespace Henji.Game.CrossPromotion;

/// <summary>One of the maker's apps as the house-ad server lists it. A key the entry lacks is null.</summary>
public sealed class AppInfo
{
    public string? bundleId;
    public int priority;
    public string urlScheme;
    public string? iosUrl;
    public string? androidUrl;
    public string? imgUrl;

    public AppInfo(int priority, string? bundleId, string? urlScheme, string? iosUrl, string? androidUrl, string? imgUrl)
    {
        this.priority = priority;
        this.bundleId = bundleId;
        this.urlScheme = urlScheme + "://";
        this.iosUrl = iosUrl;
        this.androidUrl = androidUrl;
        this.imgUrl = imgUrl;
    }
}
