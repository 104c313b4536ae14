using Henji.Engine.Logging;
using Henji.Engine.Time;
using Henji.Services.Config;

namespace Henji.Services.Ads;

/// <summary>
/// A local ad network so that ads work on the desktop: it initialises with a well-formed SDK key,
/// loads each unit in a little game time and fills it by the configured rate, and keeps the state
/// the game's overlay draws (the banner, the two rectangles, the full-screen placeholder and the
/// rewarded countdown). Events wait in a queue until <see cref="Pump"/> delivers them.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    private readonly GameClock clock;
    private readonly Log log;
    private readonly AdFillRate fillRate;
    private readonly Random random;
    private readonly Func<bool> online;
    private readonly SimulatedAdTimings timings;
    /// <summary>
    /// Each entry looks up its event's subscribers when it runs, so a handler added after queuing
    /// but before delivery is still called.
    /// </summary>
    private readonly Queue<Action> events = new();
    private readonly Dictionary<string, ViewUnit> views = [];
    private readonly Dictionary<string, FullscreenUnit> fullscreen = [];
    private string? sdkKey;
    /// <summary>
    /// Clock time at which initialisation completes; null when none is pending.
    /// </summary>
    private double? initializeAt;
    private FullscreenUnit? showing;
    /// <summary>
    /// Clock time at which the current ad went up; it means something only while showing is not
    /// null.
    /// </summary>
    private double showingSince;

    public SimulatedAdNetwork(GameClock clock, Log log, AdFillRate fillRate, int seed, Func<bool>? online = null, SimulatedAdTimings? timings = null)
    {
        this.clock = clock;
        this.log = log;
        this.fillRate = fillRate;
        // A fixed seed makes the same order of loads give the same fills on each run.
        random = new Random(seed);
        this.online = online ?? (() => true);
        this.timings = timings ?? new SimulatedAdTimings();
    }

    public event Action? SdkInitialized;

    /// <summary>What the network has on screen changed (a view shown or hidden, a full-screen ad up or closed): its view redraws at once.</summary>
    public event Action? ShownChanged;

    public event Action<string>? InterstitialLoaded;

    public event Action<string, int>? InterstitialLoadFailed;

    public event Action<string, int>? InterstitialDisplayFailed;

    public event Action<string>? InterstitialHidden;

    public event Action<string>? RewardedLoaded;

    public event Action<string, int>? RewardedLoadFailed;

    public event Action<string, int>? RewardedDisplayFailed;

    public event Action<string>? RewardedDisplayed;

    public event Action<string>? RewardedClicked;

    public event Action<string>? RewardedHidden;

    public event Action<string, AdReward>? RewardedReceivedReward;

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullscreenAdKind? Showing => showing?.Kind;

    /// <summary>Seconds until the rewarded video on screen pays; 0 when none is running.</summary>
    public float RewardSecondsLeft =>
        showing is { Kind: FullscreenAdKind.Rewarded } ? (float)Math.Max(0, timings.RewardedSeconds - (clock.Time - showingSince)) : 0;

    public float RewardedSeconds => timings.RewardedSeconds;

    /// <summary>
    /// The game time at which the network next changes by itself (it finishes initialising or a
    /// load, the rewarded countdown shows its next second, the video ends), or null while nothing
    /// is under way: the game asks for a frame then.
    /// </summary>
    public double? NextChangeAt
    {
        get
        {
            double? next = initializeAt;
            foreach (var unit in fullscreen.Values)
            {
                if (unit.State == UnitState.Loading)
                {
                    next = Earlier(next, unit.LoadDoneAt);
                }
            }

            if (showing is { Kind: FullscreenAdKind.Rewarded })
            {
                // The countdown shows whole seconds left, rounded up: it changes as each one runs out.
                var left = timings.RewardedSeconds - (clock.Time - showingSince);
                var untilTick = left > 0 ? left - (Math.Ceiling(left) - 1) : 0;
                next = Earlier(next, clock.Time + untilTick);
            }

            return next;
        }
    }

    /// <summary>
    /// Only stores the key; InitializeSdk checks it, so this has to be called first.
    /// </summary>
    public void SetSdkKey(string key) => sdkKey = key;

    public void InitializeSdk()
    {
        // With a bad key no event is queued, so a caller waiting for SdkInitialized hears nothing
        // and the log line is the only sign.
        if (!KeyFormats.IsSdkKey(sdkKey))
        {
            log.Error($"ad network: the SDK key is missing or malformed ({Secret.Mask(sdkKey)}); ads stay off");
            return;
        }

        // A repeated call after success is still answered with the event, at delivery in Pump,
        // without a new wait.
        if (IsInitialized)
        {
            events.Enqueue(() => SdkInitialized?.Invoke());
            return;
        }

        // A second call while one is pending keeps the first due time. With the default 0.5 s, a
        // call at 10.0 is due at 10.5 even if repeated at 10.3.
        if (initializeAt == null)
        {
            log.Debug($"ad network: initialising with key {Secret.Mask(sdkKey)}");
            initializeAt = clock.Time + timings.InitializeSeconds;
        }
    }

    public void CreateBanner(string unitId, AdViewPosition position) => CreateView(unitId, position, isBanner: true);

    public void ShowBanner(string unitId) => SetViewVisible(unitId, true);

    public void HideBanner(string unitId) => SetViewVisible(unitId, false);

    public void CreateMRec(string unitId, AdViewPosition position) => CreateView(unitId, position, isBanner: false);

    public void ShowMRec(string unitId) => SetViewVisible(unitId, true);

    public void HideMRec(string unitId) => SetViewVisible(unitId, false);

    /// <summary>Whether a banner (or a rectangle) at this position is on screen now.</summary>
    public bool IsViewShown(bool banner, AdViewPosition position) =>
        IsInitialized && views.Values.Any(v => v.IsBanner == banner && v.Position == position && v.Visible);

    public void LoadInterstitial(string unitId) => Load(unitId, FullscreenAdKind.Interstitial);

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, FullscreenAdKind.Interstitial);

    public void ShowInterstitial(string unitId) => Show(unitId, FullscreenAdKind.Interstitial);

    public void LoadRewarded(string unitId) => Load(unitId, FullscreenAdKind.Rewarded);

    public bool IsRewardedReady(string unitId) => IsReady(unitId, FullscreenAdKind.Rewarded);

    public void ShowRewarded(string unitId) => Show(unitId, FullscreenAdKind.Rewarded);

    /// <summary>The placeholder's close button: the ad goes, and a rewarded video closed early pays nothing.</summary>
    public void CloseFullscreen()
    {
        if (showing == null)
        {
            return;
        }

        var unit = showing;
        showing = null;
        unit.State = UnitState.Empty;
        ShownChanged?.Invoke();
        if (unit.Kind == FullscreenAdKind.Interstitial)
        {
            events.Enqueue(() => InterstitialHidden?.Invoke(unit.Id));
        }
        else
        {
            events.Enqueue(() => RewardedHidden?.Invoke(unit.Id));
        }
    }

    /// <summary>The player tapped the placeholder itself.</summary>
    public void ClickFullscreen()
    {
        // Taps on an interstitial raise nothing; the interface has no click event for it.
        if (showing is { Kind: FullscreenAdKind.Rewarded } unit)
        {
            events.Enqueue(() => RewardedClicked?.Invoke(unit.Id));
        }
    }

    public void Pump()
    {
        var now = clock.Time;
        if (initializeAt is { } at && now >= at)
        {
            initializeAt = null;
            IsInitialized = true;
            log.Debug("ad network: initialised");
            ShownChanged?.Invoke();
            events.Enqueue(() => SdkInitialized?.Invoke());
        }

        foreach (var unit in fullscreen.Values)
        {
            if (unit.State == UnitState.Loading && now >= unit.LoadDoneAt)
            {
                FinishLoad(unit);
            }
        }

        if (showing is { Kind: FullscreenAdKind.Rewarded } rewarded && now - showingSince >= timings.RewardedSeconds)
        {
            // The video ran to its end: it pays, then closes itself.
            events.Enqueue(() => RewardedReceivedReward?.Invoke(rewarded.Id, new AdReward("skip", 1)));
            CloseFullscreen();
        }

        // Events raised by the handlers below wait for the next frame.
        for (var n = events.Count; n > 0; n--)
        {
            events.Dequeue()();
        }
    }

    private static double Earlier(double? a, double b) => a is { } x ? Math.Min(x, b) : b;

    private void CreateView(string unitId, AdViewPosition position, bool isBanner)
    {
        // Creating the same unit id again keeps the first view with its position and visibility. A
        // new view starts hidden until it is shown.
        if (!views.ContainsKey(unitId))
        {
            views[unitId] = new ViewUnit(isBanner, position);
        }
    }

    private void SetViewVisible(string unitId, bool visible)
    {
        // A view that was never created has nothing to show or hide.
        if (views.TryGetValue(unitId, out var view))
        {
            view.Visible = visible;
            ShownChanged?.Invoke();
        }
    }

    private void Load(string unitId, FullscreenAdKind kind)
    {
        var unit = Unit(unitId, kind);
        // A request for a unit that is loading, ready or showing is dropped without an event; only
        // an Empty unit starts a load. Initialisation and connection are not checked until the
        // load finishes.
        if (unit.State is UnitState.Loading or UnitState.Ready or UnitState.Showing)
        {
            return;
        }

        unit.State = UnitState.Loading;
        unit.LoadDoneAt = clock.Time + timings.LoadSeconds;
    }

    private void FinishLoad(FullscreenUnit unit)
    {
        // Zero stands for success here. The order matters: the fill rate is asked last, so a load
        // that fails for lack of initialisation or network draws no random number. At a rate of
        // 0.3, a draw of 0.25 fills and 0.3 gives NoFill.
        var code = !IsInitialized ? AdErrorCodes.NotInitialized
            : !online() ? AdErrorCodes.NoNetwork
            : fillRate.Fills(random) ? 0
            : AdErrorCodes.NoFill;
        // A failed unit returns to Empty so that it can be loaded again; nothing here retries by
        // itself.
        unit.State = code == 0 ? UnitState.Ready : UnitState.Empty;
        var id = unit.Id;
        if (unit.Kind == FullscreenAdKind.Interstitial)
        {
            events.Enqueue(code == 0 ? () => InterstitialLoaded?.Invoke(id) : () => InterstitialLoadFailed?.Invoke(id, code));
        }
        else
        {
            events.Enqueue(code == 0 ? () => RewardedLoaded?.Invoke(id) : () => RewardedLoadFailed?.Invoke(id, code));
        }
    }

    private bool IsReady(string unitId, FullscreenAdKind kind) =>
        fullscreen.TryGetValue(unitId, out var unit) && unit.Kind == kind && unit.State == UnitState.Ready;

    private void Show(string unitId, FullscreenAdKind kind)
    {
        var unit = Unit(unitId, kind);
        var code = showing != null ? AdErrorCodes.AlreadyShowing : unit.State != UnitState.Ready ? AdErrorCodes.NotReady : 0;
        if (code != 0)
        {
            if (kind == FullscreenAdKind.Interstitial)
            {
                events.Enqueue(() => InterstitialDisplayFailed?.Invoke(unitId, code));
            }
            else
            {
                events.Enqueue(() => RewardedDisplayFailed?.Invoke(unitId, code));
            }

            return;
        }

        unit.State = UnitState.Showing;
        showing = unit;
        showingSince = clock.Time;
        ShownChanged?.Invoke();
        if (kind == FullscreenAdKind.Rewarded)
        {
            events.Enqueue(() => RewardedDisplayed?.Invoke(unitId));
        }
    }

    private FullscreenUnit Unit(string unitId, FullscreenAdKind kind)
    {
        // An unknown id gets a new Empty unit, so showing it ends in NotReady. An id asked for
        // under the other kind gets a fresh unit that replaces the earlier one.
        if (!fullscreen.TryGetValue(unitId, out var unit) || unit.Kind != kind)
        {
            unit = new FullscreenUnit(unitId, kind);
            fullscreen[unitId] = unit;
        }

        return unit;
    }

    private enum UnitState
    {
        /// <summary>
        /// First, and so the default value: a new unit starts here without being set.
        /// </summary>
        Empty,
        Loading,
        Ready,
        Showing,
    }

    private sealed class ViewUnit(bool isBanner, AdViewPosition position)
    {
        public bool IsBanner { get; } = isBanner;

        public AdViewPosition Position { get; } = position;

        public bool Visible { get; set; }
    }

    private sealed class FullscreenUnit(string id, FullscreenAdKind kind)
    {
        public string Id { get; } = id;

        public FullscreenAdKind Kind { get; } = kind;

        public UnitState State { get; set; }

        /// <summary>
        /// Set when a load starts and read only while the state is Loading.
        /// </summary>
        public double LoadDoneAt { get; set; }
    }
}
