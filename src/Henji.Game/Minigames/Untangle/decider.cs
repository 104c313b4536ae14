using Henji.Engine.Core;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// Counts the cables' contacts and decides the win: 0.75 s with no contact in progress and no plug
/// off its slot shows the win panel and stores the level reached under "level".
/// </summary>
// The cable rows keep their controllers' own names, all in lower case.
#pragma warning disable CS8981
public sealed class decider : Component
{
    public const string LevelKey = "level";

    public selecter? selecter;
    public bool lefted;
    public int intouch;
    public float timer = 0.75f;
    public float starttime = 0.75f;
    public GameObject? winpanel;

    protected override void Awake()
    {
        lefted = false;
        intouch = 0;
        timer = 0.75f;
        starttime = 0.75f;
        winpanel?.SetActive(false);
        selecter = Runtime.Find("Main Camera")?.GetComponent<selecter>();
    }

    public void stillincontact() => intouch += 1;

    public void onincontact() => intouch -= 1;

    public void lefteed() => lefted = true;

    public void dropeed() => lefted = false;

    protected override void Update()
    {
        if (intouch != 0)
        {
            timer = starttime;
        }
        else if (lefted)
        {
            // A plug is off its slot: the timer waits.
        }
        else
        {
            timer -= Runtime.Clock.DeltaTime;
            if (timer <= 0)
            {
                winpanel?.SetActive(true);
                Runtime.Settings.SetInt(LevelKey, Runtime.ActiveScreenIndex + 1);
            }
            else
            {
                // The win panel is due when the timer runs out, whether or not the pointer moves.
                Runtime.WakeIn(timer);
            }
        }
    }
}
#pragma warning restore CS8981
