using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.Anim;

/// <summary>The appearing animation: each time the object is shown it grows from small with a little overshoot.</summary>
public sealed class PopIn : Component
{
    /// <summary>
    /// Infinity counts as finished, so nothing plays before the first OnEnable.
    /// </summary>
    private float elapsed = float.PositiveInfinity;

    public float Duration { get; set; } = 0.35f;

    public float From { get; set; } = 0.3f;

    public bool IsPlaying => elapsed < Duration;

    /// <summary>When set, written to the log (debug) each time the object has finished growing in.</summary>
    public string? ShownLine { get; set; }

    public PopIn Configure(float from, float duration)
    {
        From = from;
        Duration = duration;
        return this;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        GameObject.Rect.Scale = new Vector2(From);
        Runtime.KeepAwake();
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        elapsed += Runtime.Clock.DeltaTime;
        var t = Math.Clamp(elapsed / Duration, 0, 1);
        var s = From + ((1 - From) * Ease.OutBack(t));
        GameObject.Rect.Scale = new Vector2(t >= 1 ? 1 : s);
        Runtime.KeepAwake();
        if (t >= 1 && ShownLine != null)
        {
            Log.Debug(ShownLine);
        }
    }
}
