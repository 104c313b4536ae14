using Henji.Engine.Core;
using Henji.Game.Ads;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;

namespace Henji.Game.Boot;

/// <summary>
/// Fetches the remote configuration once per run. Only a fresh answer decides: a version equal to
/// the app's own puts the run in RS mode; any other value gets the run its bottom banner.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public static RemoteConfigManager? Instance;

    private IRemoteConfigService? service;
    private IDeviceInfo? device;

    private bool IsLive => Instance == this && IsAlive;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this))
        {
            return;
        }

        GameObject.Persistent = true;
        service = Runtime.Services.Require<IRemoteConfigService>();
        device = Runtime.Services.Require<IDeviceInfo>();
    }

    protected override void Start()
    {
        if (IsLive)
        {
            FetchRemoteConfig();
        }
    }

    protected override void Update()
    {
        // The answer of the background fetch is handed over here, on the main thread.
        if (IsLive)
        {
            service?.Pump();
        }
    }

    protected override void OnDestroy()
    {
        if (service != null)
        {
            service.FetchCompleted -= ApplyRemoteSettings;
        }
    }

    private void FetchRemoteConfig()
    {
        if (service == null)
        {
            return;
        }

        service.FetchCompleted += ApplyRemoteSettings;
        service.FetchConfigs(new UserAttributes(), new AppAttributes());
    }

    private void ApplyRemoteSettings(ConfigResponse configResponse)
    {
        if (service == null)
        {
            return;
        }

        switch (configResponse.RequestOrigin)
        {
            case ConfigOrigin.Remote:
                var rsVersion = service.GetString("RSVer_And", "");
                if (string.Equals(rsVersion, device?.AppVersion, StringComparison.Ordinal))
                {
                    if (AdManager.Instance != null)
                    {
                        AdManager.Instance.IsRSMode = true;
                    }
                }
                else
                {
                    AdManager.Instance?.InitializeBannerAds();
                }

                break;
            case ConfigOrigin.Cached:
                Log.Debug("Cached : " + service.GetString("表示したkey", ""));
                break;
            case ConfigOrigin.Default:
                Log.Debug("Default : " + service.GetString("表示したいkey", ""));
                break;
        }
    }

    /// <summary>The user's attributes sent with the fetch; the app sends none.</summary>
    public sealed record UserAttributes;

    /// <summary>The app's attributes sent with the fetch; the app sends none.</summary>
    public sealed record AppAttributes;
}
