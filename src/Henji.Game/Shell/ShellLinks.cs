using Henji.Services.Config;

namespace Henji.Game.Shell;

/// <summary>The two web addresses of the menu, built from the host names of the services file.</summary>
public static class ShellLinks
{
    public static string StorePage(ServicesConfig config) =>
        $"https://{config.StoreHost}/store/apps/details?id={Uri.EscapeDataString(config.AppId)}";

    public static string PrivacyPolicy(ServicesConfig config) => $"https://{config.MakerHost}/privacypolicy/";
}
