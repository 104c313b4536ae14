/*
 * Moves the object sideways around a remembered home position: Play restarts the clock, and Update
 * applies a fading offset until Duration has passed, ending exactly at home.
 */
using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.Anim;

/// <summary>A short horizontal shake of the object, as a phone refusing a wrong code.</summary>
public sealed class Shake : Component
{
    private float elapsed = float.PositiveInfinity;
    private Vector2 home;

    public float Duration { get; set; } = 0.45f;

    public float Amplitude { get; set; } = 22;

    public bool IsPlaying => elapsed < Duration;

    public void Play()
    {
        if (!IsPlaying)
        {
            // Home is read only when idle; a replay in mid-shake would otherwise take a displaced
            // position as home.
            home = GameObject.Rect.AnchoredPosition;
        }

        elapsed = 0;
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
        // Four full swings whose height shrinks linearly, so halfway through the limit is 11 for
        // an Amplitude of 22.
        var dx = t >= 1 ? 0 : MathF.Sin(t * MathF.PI * 8) * Amplitude * (1 - t);
        GameObject.Rect.AnchoredPosition = home + new Vector2(dx, 0);
        Runtime.KeepAwake();
    }
}
