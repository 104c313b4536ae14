using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Ads;

/// <summary>
/// What a skip (or any rewarded placement) shows when the video is not loaded yet: a notice that it
/// is being prepared, which gives way to the video as soon as it is ready, so the press is never
/// lost. When none comes within <see cref="GiveUpSeconds"/> the notice says so; やめる or 閉じる
/// takes the player back to where they were. It sits on the facade's persistent object.
/// </summary>
public sealed class RewardedAdWait : Component
{
    public const string PreparingText = "広告を準備しています…";
    public const string PreparingNote = "準備ができたら、そのまま始まります";
    public const string UnavailableText = "いまは広告を用意できませんでした";
    public const string UnavailableNote = "しばらくしてから、もう一度お試しください";
    public const string CancelCaption = "やめる";
    public const string CloseCaption = "閉じる";

    /// <summary>How long the notice waits for a video before it says none is coming.</summary>
    public const float GiveUpSeconds = 8f;

    public Label? Title;
    public Label? Note;
    public Button? CancelButton;
    public Label? CancelLabel;

    private bool waiting;

    /// <summary>True while the notice waits for a video to load.</summary>
    public bool IsWaiting => waiting;

    protected override void Awake() => CancelButton?.AddListener(Cancel);

    /// <summary>Shows the notice and waits for the rewarded video; the facade keeps the pending reward.</summary>
    public void Begin()
    {
        CancelInvoke();
        waiting = true;
        Say(PreparingText, PreparingNote, CancelCaption);
        GameObject.SetActive(true);
        Invoke(GiveUp, GiveUpSeconds);
    }

    /// <summary>The player stops waiting: the notice goes and no video will start from it.</summary>
    public void Cancel()
    {
        CancelInvoke();
        waiting = false;
        GameObject.SetActive(false);
    }

    /// <summary>The rewarded unit has loaded a video: if the player is waiting for one, it starts now.</summary>
    public void OnAdLoaded()
    {
        var ads = AdManager.Instance;
        if (!waiting || ads == null || !ads.IsRewardedAdReady())
        {
            return;
        }

        Cancel();
        Log.Debug("rewarded ad ready after waiting: showing it");
        ads.RewardManager?.ShowRewardedAd();
    }

    protected override void Update()
    {
        // A network that tells no load events is asked again a few times a second, awake or idle.
        OnAdLoaded();
        if (waiting)
        {
            Runtime.WakeIn(0.25);
        }
    }

    private void GiveUp()
    {
        if (!waiting)
        {
            return;
        }

        waiting = false;
        Log.Debug("rewarded ad: none came while the player waited");
        Say(UnavailableText, UnavailableNote, CloseCaption);
    }

    private void Say(string titleText, string noteText, string caption)
    {
        if (Title != null)
        {
            Title.Text = titleText;
        }

        if (Note != null)
        {
            Note.Text = noteText;
        }

        if (CancelLabel != null)
        {
            CancelLabel.Text = caption;
        }
    }
}
