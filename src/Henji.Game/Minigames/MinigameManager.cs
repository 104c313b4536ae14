using Henji.Engine.Core;
using Henji.Game.Minigames.Frame;

namespace Henji.Game.Minigames;

/// <summary>
/// The frame every minigame screen shares: records the minigame as done, shows the clear panel,
/// pays for a skip with a rewarded video and takes the player back to the chat screen "Main".
/// A minigame reports that it is solved by calling <see cref="ShowClear"/> once.
/// </summary>
public sealed class MinigameManager : Component
{
    public const string DoneKeyPrefix = "END_MG_";

    private static MinigameManager? instance;

    public bool HidesBanner;
    public GameObject? WinPanel;
    public GameObject[] ButtonWrapPosition = [];

    public static MinigameManager? Instance => instance;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        var ads = MinigameAds.Current;
        if (HidesBanner)
        {
            if (ads == null)
            {
                return;
            }

            ads.HideBanner();
        }

        if (ads is { IsRSMode: true } && ButtonWrapPosition.Length >= 2)
        {
            var group = ButtonWrapPosition[0].Rect;
            var target = ButtonWrapPosition[1].Rect;
            group.AnchorMin = target.AnchorMin;
            group.AnchorMax = target.AnchorMax;
            group.Pivot = target.Pivot;
            group.AnchoredPosition = target.AnchoredPosition;
        }
    }

    /// <summary>The puzzle is solved and its clear is on its way (or shown): a skip would pay for nothing.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>The clear was recorded and counted; it happens once per screen.</summary>
    public bool IsCleared { get; private set; }

    /// <summary>Called by a controller the moment the puzzle is solved, before its closing lines play.</summary>
    public void BeginClear() => IsClearing = true;

    public void ShowClear()
    {
        // A minigame clears once: a second path to the clear (a skip's reward, a reveal that was
        // already under way) must neither count a second play nor show the panel again.
        if (IsCleared)
        {
            return;
        }

        IsClearing = true;
        IsCleared = true;
        MarkDone(Runtime);
        WinPanel?.SetActive(true);
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Clear);
        MinigameAds.Current?.AddInterstitialCount();
    }

    public void PushClearNextButton() => ReturnToChat(Runtime);

    public void PushSkipButton()
    {
        if (IsClearing)
        {
            return;
        }

        MinigameAds.Current?.ShowRewardedAd(ShowClear);
    }

    /// <summary>Stores 1 under "END_MG_" followed by the open screen's name.</summary>
    public static void MarkDone(Runtime rt) => rt.Settings.SetInt(DoneKeyPrefix + rt.ActiveScreenName, 1);

    /// <summary>
    /// The next button of every clear panel: banner back, bottom rectangle away, then "Main". The
    /// chat opens even when no facade exists, so that a cleared minigame never strands the player.
    /// </summary>
    public static void ReturnToChat(Runtime rt)
    {
        var ads = MinigameAds.Current;
        ads?.ShowBanner();
        ads?.HideRectangleBottom();
        rt.LoadScreen("Main");
    }
}
