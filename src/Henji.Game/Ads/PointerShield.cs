using Henji.Engine.Core;
using Henji.Game.Ui;

namespace Henji.Game.Ads;

/// <summary>
/// Keeps a tap meant for an ad or a panel from landing on the screen under it. While any watched
/// overlay is up it covers the screen itself; for a moment after the last one closes, a clear
/// cover stays and swallows presses, so a tap that arrives as a video ends itself (or a second
/// tap of a double tap on 閉じる) does not press the skip button that sits below.
/// </summary>
public sealed class PointerShield : Component
{
    public const float AfterClose = 0.3f;

    public List<GameObject> Watched = [];
    public GameObject? Cover;

    private bool wasUp;
    private double lowerAt;

    /// <summary>Adds the clear cover as the last (topmost) child of <paramref name="parent"/>.</summary>
    public static PointerShield Build(Runtime rt, GameObject parent, params GameObject?[] overlays)
    {
        var cover = UiKit.Fill(rt, "PointerShield", parent);
        UiKit.Paint(cover, new Henji.Engine.UI.Rgba(0, 0, 0, 0), catchesPointer: true);
        cover.SetActive(false);
        var shield = parent.AddComponent<PointerShield>();
        shield.Cover = cover;
        foreach (var o in overlays)
        {
            if (o != null)
            {
                shield.Watched.Add(o);
            }
        }

        return shield;
    }

    /// <summary>Whether a press now would be swallowed.</summary>
    public bool IsGuarding => Cover is { ActiveSelf: true };

    protected override void Update()
    {
        var up = false;
        foreach (var o in Watched)
        {
            up |= o.ActiveInHierarchy && !o.IsDestroyed;
        }

        var now = Runtime.Clock.Time;
        if (wasUp && !up)
        {
            Cover?.SetActive(true);
            lowerAt = now + AfterClose;

            // A delayed call, so that a host sleeping until the next due event wakes to lower it.
            Invoke(Lower, AfterClose);
        }
        else if (up)
        {
            Cover?.SetActive(false);
        }
        else if (Cover is { ActiveSelf: true } && now >= lowerAt)
        {
            Cover.SetActive(false);
        }

        wasUp = up;
    }

    private void Lower()
    {
        if (!wasUp && Cover is { ActiveSelf: true } && Runtime.Clock.Time >= lowerAt - 1e-6)
        {
            Cover.SetActive(false);
        }
    }
}
