using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;

namespace Henji.Engine.Anim;

/// <summary>
/// A punch of the object's scale: a quick damped wobble towards <c>amount</c> times the rest
/// scale and back, ending exactly at the rest scale. A UI object's scale is its rectangle's; a
/// world object's (one under a world view) its transform's.
/// </summary>
public sealed class Punch : Component
{
    private const float Swings = 2.5f;
    private Vector2 rest = Vector2.One;
    private Vector2 amount = Vector2.One;
    private float duration;
    private float elapsed = float.PositiveInfinity;

    public bool IsPlaying => elapsed < duration;

    public void Play(Vector2 scaleAmount, float seconds)
    {
        if (!IsPlaying)
        {
            rest = Scale;
        }

        amount = scaleAmount;
        duration = Math.Max(seconds, 0.001f);
        elapsed = 0;
        Runtime.KeepAwake();
    }

    /// <summary>The scale factor at a fraction t (0 to 1) of the punch.</summary>
    public static float Factor(float amount, float t) =>
        t >= 1 ? 1 : 1 + ((amount - 1) * MathF.Sin(MathF.PI * Swings * t) * (1 - t));

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        elapsed += Runtime.Clock.DeltaTime;
        var t = Math.Clamp(elapsed / duration, 0, 1);
        Scale = new Vector2(rest.X * Factor(amount.X, t), rest.Y * Factor(amount.Y, t));
        Runtime.KeepAwake();
    }

    private bool InWorld => GameObject.Parent != null && WorldView.Of(GameObject.Parent) != null;

    private Vector2 Scale
    {
        get => InWorld ? GameObject.Transform.LocalScale : GameObject.Rect.Scale;
        set
        {
            if (InWorld)
            {
                GameObject.Transform.LocalScale = value;
            }
            else
            {
                GameObject.Rect.Scale = value;
            }
        }
    }
}
