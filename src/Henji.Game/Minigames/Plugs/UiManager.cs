using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// The plug level's UI: the win panel, the phone screen, the tutorial overlay (child 2 of its
/// object), the "Level1" label, and the hand-over to the minigame frame 2 s after a win.
/// </summary>
public sealed class UiManager : Component
{
    public const string LevelKey = "current_Level";
    public const string ClearLog = "クリア！";
    public const float ClearDelay = 2;
    public const int TutorialChild = 2;
    public const int ScreenOnChild = 4;

    private static UiManager? instance;

    public GameObject? WinPanel;
    public GameObject? ScreenPanel;
    public Label? CurrentLevelText;
    public int CurrentLevel;

    public static UiManager? Instance => instance;

    /// <summary>Whether the hand-over to the frame has been scheduled; it happens once per screen.</summary>
    public bool HandedOver { get; private set; }

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        CurrentLevel = 0;
        if (CurrentLevelText != null)
        {
            CurrentLevelText.Text = "Level" + 1;
        }
    }

    /// <summary>
    /// Raises and saves the counter and shows the win on every call, as the count asks; the frame
    /// is told only after the first win, so a pin put back does not clear the minigame twice.
    /// </summary>
    public void WinLevel()
    {
        CurrentLevel += 1;
        Runtime.Settings.SetInt(LevelKey, CurrentLevel);
        WinPanel?.SetActive(true);
        Child(TutorialChild)?.SetActive(false);
        Log.Debug(ClearLog);
        if (!HandedOver)
        {
            HandedOver = true;
            Invoke(Clear, ClearDelay);
        }
    }

    public void Clear() => MinigameManager.Instance?.ShowClear();

    public void Next()
    {
        var index = Runtime.ActiveScreenIndex;
        if (index >= 0 && Runtime.Screens.At(index + 1) != null)
        {
            Runtime.LoadScreen(index + 1);
        }
    }

    public void TutorialOn() => Child(TutorialChild)?.SetActive(true);

    public void RemoveTutorial(GameObject obj)
    {
    }

    public void ModeScreenOn()
    {
        ScreenPanel?.SetActive(true);
        Child(TutorialChild)?.SetActive(false);
        Child(ScreenOnChild)?.SetActive(true);
    }

    private GameObject? Child(int index) => index < GameObject.Children.Count ? GameObject.Children[index] : null;
}
