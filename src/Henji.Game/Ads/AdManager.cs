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
/// through <see cref="Instance"/>, which stays null until the boot screen creates it. Besides the
/// placements it paces interstitials by finished plays, watches the network, connects attribution
/// and decides, once per installation, when to ask for a store review.
/// </summary>
public sealed class AdManager : Component, IApplicationPauseHandler
{
    private static AdManager? instance;

    public bool DoInitialize = true;
    public BannerManager? BannerManager;
    public CenterRectangleManager? CenterRectangleManager;
    public BottomRectangleManager? BottomRectangleManager;
    public InterstitialManager? InterstitialManager;
    public RewardManager? RewardManager;
    public int InterstitialCount = 1;
    public int CurrentCount;
    public float InterstitialInterval = 20;
    public float CurrentInterstitialInterval;
    public float InternetInterval = 5;
    public float CurrentInternetInterval;
    public NoInternetPanel? NoInternetPanel;
    public GameObject? MediumRectanglePanel;
    public bool IsRSMode;
    public static bool IsInterstitialTurn;
    public bool TestNoInterstitialFlag;
    public bool LoadIsDone;
    public Action? Callback;

    private IAdNetwork? network;
    private IAttribution? attribution;
    private IDeviceInfo? device;
    private ServicesConfig config = new();
    private int sdkHandlers;

    public static AdManager? Instance { get => instance; internal set => instance = value; }

    /// <summary>True when enough plays were counted and the pause since the last interstitial is over.</summary>
    public bool CanShowInterstitial => CurrentCount >= InterstitialCount && CurrentInterstitialInterval >= InterstitialInterval;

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
        BannerManager = GameObject.GetComponent<BannerManager>();
        CenterRectangleManager = GameObject.GetComponent<CenterRectangleManager>();
        BottomRectangleManager = GameObject.GetComponent<BottomRectangleManager>();
        InterstitialManager = GameObject.GetComponent<InterstitialManager>();
        RewardManager = GameObject.GetComponent<RewardManager>();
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
            NoInternetPanel?.ShowPanel();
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

        var dt = Runtime.Clock.DeltaTime;
        if (CurrentInterstitialInterval < InterstitialInterval)
        {
            CurrentInterstitialInterval += dt;
        }

        CurrentInternetInterval += dt;
        if (CurrentInternetInterval >= InternetInterval)
        {
            if (!CheckInternet())
            {
                NoInternetPanel?.ShowPanel();
            }

            CurrentInternetInterval = 0;
        }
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

        if (DoInitialize)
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
        this.Callback = callback;
        RewardManager?.ShowRewardedAd();
    }

    public bool IsRewardedAdReady() => RewardManager?.IsRewardedAdReady() ?? false;

    /// <summary>The rewarded unit's word that the reward was earned: the pending callback runs once.</summary>
    public void OnRewarded()
    {
        Log.Debug("OnRewarded");

        // Taken before it runs, so a callback that asks for another ad keeps its new callback.
        var pending = Callback;
        Callback = null;
        pending?.Invoke();
    }

    /// <summary>Counts one finished play; may show an interstitial or, once, start the review request.</summary>
    public void AddInterstitialCount()
    {
        CurrentCount++;
        if (CurrentCount >= InterstitialCount && CurrentInterstitialInterval >= InterstitialInterval)
        {
            ShowInterstitial();
            CurrentCount = 0;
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
        if (TestNoInterstitialFlag)
        {
            return;
        }

        InterstitialManager?.ShowInterstitial();
    }

    public void ResetInterstitialTimer() => CurrentInterstitialInterval = 0;

    public void ShowMediumRectanglePanel()
    {
    }

    public void InitializeBannerAds() => BannerManager?.InitializeBannerAds();

    public void ShowBanner()
    {
        Log.Debug("ShowBanner");
        BannerManager?.ShowBanner();
    }

    public void HideBanner()
    {
        Log.Debug("HideBanner");
        BannerManager?.HideBanner();
    }

    public void ShowRectangleCenter()
    {
        if (IsRSMode)
        {
            return;
        }

        Log.Debug("ShowRectangleCenter");
        CenterRectangleManager?.ShowRectangle();
    }

    public void HideRectangleCenter()
    {
        Log.Debug("HideRectangleCenter");
        CenterRectangleManager?.HideRectangle();
    }

    public void ShowRectangleBottom()
    {
        if (IsRSMode)
        {
            return;
        }

        Log.Debug("ShowRectangleBottom");
        BottomRectangleManager?.ShowRectangle();
    }

    public void HideRectangleBottom()
    {
        Log.Debug("HideRectangleBottom");
        BottomRectangleManager?.HideRectangle();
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
            CenterRectangleManager?.InitializeMRecAds();
            BottomRectangleManager?.InitializeMRecAds();
        }

        InterstitialManager?.InitializeInterstitialAds();
        RewardManager?.InitializeRewardedAds();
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
            ReviewRequester.Instance?.Begin();
        }
    }

    private static bool IsJapanese(string? language) =>
        language != null && (language == "ja" || language.StartsWith("ja-", StringComparison.OrdinalIgnoreCase) || language.Equals("japanese", StringComparison.OrdinalIgnoreCase));
}
