/*
 * Offers the choices after a failed stage and passes them to ChatManager. Awake claims the shared
 * instance, Start wires the buttons and applies the RS-mode position, and Show reveals the panel
 * with the wrong-answer sound.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;

namespace Henji.Game.Story;

/// <summary>The game-over panel: retry, skip by a rewarded video, and a next button it always hides.</summary>
public sealed class LosePanel : Component
{
    public static LosePanel? instance;

    public Button? skipBtn;
    public Button? retryBtn;
    public Button? nextBtn;
    public GameObject[] BtnWrapPos = [];

    protected override void Awake() => Singleton.Claim(ref instance, this);

    public void Show()
    {
        GameObject.SetActive(true);
        nextBtn?.GameObject.SetActive(false);
        CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Start()
    {
        skipBtn?.AddListener(() => ChatManager.Instance?.SkipStage());
        // Retry closes the panel itself once the stage has been restarted; the skip and next
        // listeners leave the panel as it is.
        retryBtn?.AddListener(() =>
        {
            ChatManager.Instance?.RetryStage();
            Hide();
        });
        nextBtn?.AddListener(() => ChatManager.Instance?.GoToNextStage());
        PanelLayout.MoveForRsMode(BtnWrapPos, AdManager.instance);
    }
}
