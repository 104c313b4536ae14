using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Memorize;

/// <summary>
/// The icon group's move animations, each started by an on/off switch named by its number:
/// "0" glides the icons straight down to the tray, "1" lifts them and drops them in on an arc,
/// "2" gathers them in the middle of the board first. At the end the group's end event fires.
/// </summary>
public sealed class IconMoveAnimation : Component
{
    public const float Duration = 1.4f;

    public List<GameObject> Icons = [];
    public List<Vector2> From = [];
    public List<Vector2> To = [];
    public Vector2 Middle;

    private readonly Dictionary<string, bool> switches = [];
    private string? playing;
    private float elapsed;

    public bool IsPlaying => playing != null;

    public void SetBool(string name, bool on)
    {
        switches[name] = on;
        if (on && playing == null)
        {
            playing = name;
            elapsed = 0;
        }
        else if (!on && playing == name)
        {
            playing = null;
        }
    }

    public bool GetBool(string name) => switches.TryGetValue(name, out var on) && on;

    protected override void Update()
    {
        if (playing == null)
        {
            return;
        }

        elapsed += Runtime.Clock.DeltaTime;
        var t = Math.Clamp(elapsed / Duration, 0, 1);
        for (var i = 0; i < Icons.Count && i < From.Count && i < To.Count; i++)
        {
            Icons[i].Rect.AnchoredPosition = At(playing, i, t);
        }

        Runtime.KeepAwake();
        if (t >= 1)
        {
            playing = null;
            GameObject.GetComponent<MemorizeIconGroup>()?.EndAnimation();
        }
    }

    private Vector2 At(string move, int i, float t)
    {
        var a = From[i];
        var b = To[i];
        switch (move)
        {
            case "1":
                var lift = Vector2.Lerp(a, b, Ease.InOutSine(t));
                return lift - new Vector2(0, MathF.Sin(t * MathF.PI) * 160);
            case "2":
                return t < 0.5f
                    ? Vector2.Lerp(a, Middle, Ease.InOutSine(t * 2))
                    : Vector2.Lerp(Middle, b, Ease.InOutSine((t - 0.5f) * 2));
            default:
                return Vector2.Lerp(a, b, Ease.InOutSine(t));
        }
    }
}
