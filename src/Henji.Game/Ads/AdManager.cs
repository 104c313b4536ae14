using Henji.Engine.Core;
using Henji.Game.Boot;
using Henji.Game.Story;
using Henji.Services.Ads;
using Henji.Services.Attribution;
using Henji.Services.Config;
using Henji.Services.Device;

namespace Henji.Game.Ads;

/// <summary>
/// The single entry point through which every screen asks for advertising. Lives on a persistent
/// object for the whole run, with its five ad units and the no-internet panel; screens reach it
/// through <see cref="instance"/>, which stays null until the boot screen creates it. Besides the
/// placements it paces interstitials by finished plays, watches the network, connects attribution
/// and decides, once per installation, when to ask for a store review.
/// </summary>
public sealed class AdManager : Component, IApplicationPauseHandler
{
    public static AdManager? instance;

    public bool doInitialize = true;
    public BannerManager? bannerManager;
    public RectanCenterManager? rectanCenterManager;
    public RectanBottomManager? rectanBottomManager;
    public InsteManager? insteManager;
    public RewardManager? rewardManager;
    public int insteCount = 1;
    public int crntCount;
    public float insteInterval = 20;
    public float crntInsteInterval;
    public float internetInterval = 5;
    public float crntInternetInterval;
    public NoInternetPnlCtrl? noInternetPnl;
    public RewardedAdWait? rewardedWait;
    public GameObject? MRECPnl;
    public bool IsRSMode;
    public static bool isInterTurn;
    public bool TestNoInsteFlag;
    public bool LoadIsDone;
    public Action? callback;

    private IAdNetwork? network;
    private IAttribution? attribution;
    private IDeviceInfo? device;
    private ServicesConfig config = new();
    private int sdkHandlers;

    public static AdManager? Instance => instance;

    /// <summary>True when enough plays were counted and the pause since the last interstitial is over.</summary>
    public bool CanShowInste => crntCount >= insteCount && crntInsteInterval >= insteInterval;

    private bool IsLive => instance == this && IsAlive;

    /// <summary>Whether the device reports the network reachable (carrier data or local area network).</summary>
    public static bool CheckInternet()
    {
        var reachability = instance?.device?.Reachability ?? NetworkReachability.NotReachable;
        return reachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        GameObject.Persistent = true;
        var services = Runtime.Services;
        network = services.Require<IAdNetwork>();
        attribution = services.Require<IAttribution>();
        device = services.Require<IDeviceInfo>();
        config = services.Get<ServicesConfig>() ?? config;
        bannerManager = GameObject.GetComponent<BannerManager>();
        rectanCenterManager = GameObject.GetComponent<RectanCenterManager>();
        rectanBottomManager = GameObject.GetComponent<RectanBottomManager>();
        insteManager = GameObject.GetComponent<InsteManager>();
        rewardManager = GameObject.GetComponent<RewardManager>();
    }

    protected override void Start()
    {
        if (!IsLive)
        {
            return;
        }

        if (CheckInternet())
        {
            LoadAd();
        }
        else
        {
            noInternetPnl?.showPnl();
        }
    }

    protected override void Update()
    {
        if (!IsLive)
        {
            return;
        }

        // The SDK's events reach the game here, on the main thread, once a frame.
        network?.Pump();
        if (network?.NextChangeAt is { } change)
        {
            Runtime.WakeAt(change);
        }

        var dt = Runtime.Clock.DeltaTime;
        if (crntInsteInterval < insteInterval)
        {
            crntInsteInterval += dt;
        }

        crntInternetInterval += dt;
        if (crntInternetInterval >= internetInterval)
        {
            if (!CheckInternet())
            {
                noInternetPnl?.showPnl();
            }

            crntInternetInterval = 0;
        }

        // The reachability check may raise the no-internet panel: be awake for it.
        Runtime.WakeIn(internetInterval - crntInternetInterval);
    }

    protected override void OnDestroy()
    {
        for (; network != null && sdkHandlers > 0; sdkHandlers--)
        {
            network.SdkInitialized -= OnSdkInitialized;
        }
    }

    public void OnApplicationPause(bool paused)
    {
        if (!paused && IsLive)
        {
            ConnectAttribution();
        }
    }

    /// <summary>Starts the SDK; once it reports ready, every unit is set up.</summary>
    public void LoadAd()
    {
        if (network == null)
        {
            return;
        }

        if (doInitialize)
        {
            network.SetSdkKey(config.SdkKey);
            network.InitializeSdk();
        }

        network.SdkInitialized += OnSdkInitialized;
        sdkHandlers++;
    }

    public void ShowRewardedAd(Action callback)
    {
        Log.Debug("ShowRewardedAd");
        this.callback = callback;
        if (rewardManager != null && !rewardManager.ShowRewardedAd())
        {
            // Not loaded yet: the player sees that it is coming, and it starts when it is ready.
            rewardedWait?.Begin();
        }
    }

    public bool IsRewardedAdReady() => rewardManager?.IsRewardedAdReady() ?? false;

    /// <summary>The rewarded unit's word that the reward was earned: the pending callback runs once.</summary>
    public void OnRewarded()
    {
        Log.Debug("OnRewarded");

        // Taken before it runs, so a callback that asks for another ad keeps its new callback.
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }

    /// <summary>Counts one finished play; may show an interstitial or, once, start the review request.</summary>
    public void AddInsteCount()
    {
        crntCount++;
        if (crntCount >= insteCount && crntInsteInterval >= insteInterval)
        {
            ShowInterstitial();
            crntCount = 0;
            return;
        }

        var settings = Runtime.Settings;
        if (ChatManager.LastStageID > 4 && settings.GetInt("REVIEWED", 0) == 0)
        {
            RequestReview();
            settings.SetInt("REVIEWED", 1);
        }
    }

    public void ShowInterstitial()
    {
        Log.Debug("ShowInterstitial");
        if (TestNoInsteFlag)
        {
            return;
        }

        insteManager?.ShowInterstitial();
    }

    public void resetInsteTimer() => crntInsteInterval = 0;

    public void ShowMRECPnl()
    {
    }

    public void InitializeBannerAds() => bannerManager?.InitializeBannerAds();

    public void ShowBanner()
    {
        Log.Debug("ShowBanner");
        bannerManager?.ShowBanner();
    }

    public void HideBanner()
    {
        Log.Debug("HideBanner");
        bannerManager?.HideBanner();
    }

    public void ShowRectangleCenter()
    {
        if (IsRSMode)
        {
            return;
        }

        Log.Debug("ShowRectangleCenter");
        rectanCenterManager?.ShowRectangle();
    }

    public void HideRectangleCenter()
    {
        Log.Debug("HideRectangleCenter");
        rectanCenterManager?.HideRectangle();
    }

    public void ShowRectangleBottom()
    {
        if (IsRSMode)
        {
            return;
        }

        Log.Debug("ShowRectangleBottom");
        rectanBottomManager?.ShowRectangle();
    }

    public void HideRectangleBottom()
    {
        Log.Debug("HideRectangleBottom");
        rectanBottomManager?.HideRectangle();
    }

    private void OnSdkInitialized()
    {
        ConnectAttribution();

        // LoadAd may run twice before the SDK answers (the no-internet panel's OK pressed again);
        // setting a unit up twice would double its handlers and its reloads.
        if (LoadIsDone)
        {
            return;
        }

        if (IsJapanese(device?.SystemLanguage))
        {
            rectanCenterManager?.InitializeMRecAds();
            rectanBottomManager?.InitializeMRecAds();
        }

        insteManager?.InitializeInterstitialAds();
        rewardManager?.InitializeRewardedAds();
        LoadIsDone = true;
    }

    private void ConnectAttribution()
    {
        if (attribution == null)
        {
            return;
        }

        var client = attribution.GetInstance(config.AttributionKey);
        client.SetAppStore(AppStoreType.GooglePlay);
        client.Connect();
    }

    private static void RequestReview()
    {
        // The chat controller hands the request to the review requester; with no chat controller
        // yet (only in tests, since the stage number comes from the chat screen) the facade does.
        if (ChatManager.Instance is { } chat)
        {
            chat.RequestReview();
        }
        else
        {
            ReviewRequester.instance?.Begin();
        }
    }

    private static bool IsJapanese(string? language) =>
        language != null && (language == "ja" || language.StartsWith("ja-", StringComparison.OrdinalIgnoreCase) || language.Equals("japanese", StringComparison.OrdinalIgnoreCase));
}
