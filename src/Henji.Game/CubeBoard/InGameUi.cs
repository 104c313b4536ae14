using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames;

namespace Henji.Game.CubeBoard;

/// <summary>
/// The board screen's own interface: the level label, the help shown to a first-time player, the
/// lock that opens when the board is complete, and the restart and home buttons.
/// </summary>
public sealed class InGameUi : Component
{
    public const float ClearDelay = 1.5f;
    public const string MenuScreen = "Menu";

    public object? cam;
    public GameObject? m_NextButton;
    public Label? m_LevelNumber;
    public GameObject? m_Help;
    public GameObject? lockTextImg;
    public GameObject? unlockTextImg;

    /// <summary>Outside the story there is no minigame frame; this panel is shown instead.</summary>
    public GameObject? ownClearPanel;

    private bool listening;

    protected override void OnEnable()
    {
        if (!listening)
        {
            GameEvents.OnLevelComplete += LevelComplete;
            listening = true;
        }

        var level = Runtime.Settings.GetInt(dotGameManager.LevelKey);
        if (m_LevelNumber != null)
        {
            m_LevelNumber.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        }

        m_Help?.SetActive(level == 0);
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
        lockTextImg?.SetActive(false);
        unlockTextImg?.SetActive(true);
        Invoke(clear, ClearDelay);
    }

    public void Restart() => Runtime.LoadScreen(Runtime.ActiveScreenName);

    public void Home() => Runtime.LoadScreen(MenuScreen);

    public void Hint()
    {
    }

    public void clear()
    {
        if (MinigameManager.instance is { IsAlive: true } frame)
        {
            frame.showClear();
        }
        else
        {
            ownClearPanel?.SetActive(true);
            GameEvents.Sound(Shell.GameSounds.Clear);
        }
    }
}
