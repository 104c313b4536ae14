using Henji.Engine.Core;
using Henji.Game.Minigames.Frame;

namespace Henji.Game.Minigames;

/// <summary>
/// The frame every minigame screen shares: records the minigame as done, shows the clear panel,
/// pays for a skip with a rewarded video and takes the player back to the chat screen "Main".
/// A minigame reports that it is solved by calling <see cref="showClear"/> once.
/// </summary>
public sealed class MinigameManager : Component
{
    public const string DoneKeyPrefix = "END_MG_";

    public static MinigameManager? instance;

    public bool thisIsBannerHideStage;
    public GameObject? winPanel;
    public GameObject[] BtnWrapPos = [];

    public static MinigameManager? Instance => instance;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        var ads = MinigameAds.Current;
        if (thisIsBannerHideStage)
        {
            if (ads == null)
            {
                return;
            }

            ads.HideBanner();
        }

        if (ads is { IsRSMode: true } && BtnWrapPos.Length >= 2)
        {
            var group = BtnWrapPos[0].Rect;
            var target = BtnWrapPos[1].Rect;
            group.AnchorMin = target.AnchorMin;
            group.AnchorMax = target.AnchorMax;
            group.Pivot = target.Pivot;
            group.AnchoredPosition = target.AnchoredPosition;
        }
    }

    public void showClear()
    {
        MarkDone(Runtime);
        winPanel?.SetActive(true);
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Clear);
        MinigameAds.Current?.AddInsteCount();
    }

    public void PushClearNextBtn() => ReturnToChat(Runtime);

    public void PushSkipBtn() => MinigameAds.Current?.ShowRewardedAd(showClear);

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
