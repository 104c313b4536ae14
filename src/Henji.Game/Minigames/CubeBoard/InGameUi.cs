using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The board screen's own interface: the level label, the help shown to a first-time player, the
/// lock that opens when the board is complete, and the restart and home buttons.
/// </summary>
public sealed class InGameUi : Component
{
    public const float ClearDelay = 1.5f;
    public const string MenuScreen = "Menu";

    public object? Camera;
    public GameObject? NextButton;
    public Label? LevelNumber;
    public GameObject? Help;
    public GameObject? LockTextImage;
    public GameObject? UnlockTextImage;

    /// <summary>Outside the story there is no minigame frame; this panel is shown instead.</summary>
    public GameObject? OwnClearPanel;

    private bool listening;

    protected override void OnEnable()
    {
        if (!listening)
        {
            GameEvents.OnLevelComplete += LevelComplete;
            listening = true;
        }

        var level = Runtime.Settings.GetInt(CubeBoardManager.LevelKey);
        if (LevelNumber != null)
        {
            LevelNumber.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        }

        Help?.SetActive(level == 0);
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            GameEvents.OnLevelComplete -= LevelComplete;
            listening = false;
        }
    }

    protected override void OnDestroy() => OnDisable();

    private void LevelComplete(object? sender, EventArgs e)
    {
        LockTextImage?.SetActive(false);
        UnlockTextImage?.SetActive(true);
        Invoke(Clear, ClearDelay);
    }

    public void Restart() => Runtime.LoadScreen(Runtime.ActiveScreenName);

    public void Home() => Runtime.LoadScreen(MenuScreen);

    public void Hint()
    {
    }

    public void Clear()
    {
        if (MinigameManager.Instance is { IsAlive: true } frame)
        {
            frame.ShowClear();
        }
        else
        {
            OwnClearPanel?.SetActive(true);
            GameEvents.Sound(Shell.GameSounds.Clear);
        }
    }
}
