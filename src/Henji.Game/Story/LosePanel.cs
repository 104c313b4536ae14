/*
 * Switches the game-over panel on and off and passes its button presses to ChatManager, which does
 * the actual retry or skip.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;

namespace Henji.Game.Story;

/// <summary>The game-over panel: retry, skip by a rewarded video, and a next button it always hides.</summary>
public sealed class LosePanel : Component
{
    public static LosePanel? Instance;

    public Button? SkipButton;
    public Button? RetryButton;
    public Button? NextButton;
    /// <summary>
    /// Two boxes from MainScreen.BuildLosePanel: the one that holds the buttons, then the
    /// alternative place for them.
    /// </summary>
    public GameObject[] ButtonWrapPosition = [];

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    public void Show()
    {
        GameObject.SetActive(true);
        NextButton?.GameObject.SetActive(false);
        Minigames.CubeBoard.GameEvents.Sound(Shell.GameSounds.Wrong);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Start()
    {
        // ChatManager.Instance is looked up at each press, so the panel can be built before the
        // manager exists.
        SkipButton?.AddListener(() => ChatManager.Instance?.SkipStage());
        RetryButton?.AddListener(() =>
        {
            ChatManager.Instance?.RetryStage();
            Hide();
        });
        NextButton?.AddListener(() => ChatManager.Instance?.GoToNextStage());
        PanelLayout.MoveForRsMode(ButtonWrapPosition, AdManager.Instance);
    }
}
