using Henji.Engine.Core;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// Counts the cables' contacts and decides the win: 0.75 s with no contact in progress and no plug
/// off its slot shows the win panel and stores the level reached under "level".
/// </summary>
public sealed class UntangleJudge : Component
{
    public const string LevelKey = "level";

    public CableSelector? CableSelector;
    public bool Lifted;
    public int InTouch;
    public float Timer = 0.75f;
    public float StartTime = 0.75f;
    public GameObject? WinPanel;

    protected override void Awake()
    {
        Lifted = false;
        InTouch = 0;
        Timer = 0.75f;
        StartTime = 0.75f;
        WinPanel?.SetActive(false);
        CableSelector = Runtime.Find("Main Camera")?.GetComponent<CableSelector>();
    }

    public void OnContactStarted() => InTouch += 1;

    public void OnContactEnded() => InTouch -= 1;

    public void Lift() => Lifted = true;

    public void Drop() => Lifted = false;

    protected override void Update()
    {
        if (InTouch != 0)
        {
            Timer = StartTime;
        }
        else if (Lifted)
        {
            // A plug is off its slot: the timer waits.
        }
        else
        {
            Timer -= Runtime.Clock.DeltaTime;
            if (Timer <= 0)
            {
                WinPanel?.SetActive(true);
                Runtime.Settings.SetInt(LevelKey, Runtime.ActiveScreenIndex + 1);
            }
        }
    }
}
