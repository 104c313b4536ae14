using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Frame;

/// <summary>A burst of small coloured dots flying out from the centre each time the object is shown.</summary>
public sealed class SparkleBurst : Component
{
    private float elapsed = float.PositiveInfinity;

    public float Duration { get; set; } = 1.2f;

    public float Reach { get; set; } = 260;

    public bool IsPlaying => elapsed < Duration;

    protected override void OnEnable()
    {
        elapsed = 0;
        Place(0);
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        elapsed += Runtime.Clock.DeltaTime;
        Place(Math.Clamp(elapsed / Duration, 0, 1));
        Runtime.KeepAwake();
    }

    private void Place(float t)
    {
        var children = GameObject.Children;
        var eased = 1 - ((1 - t) * (1 - t) * (1 - t));
        for (var i = 0; i < children.Count; i++)
        {
            // Dots go out at even angles, every other one a little farther, and fade in the last third.
            var angle = (MathF.Tau * i / children.Count) + 0.3f;
            var reach = Reach * (i % 2 == 0 ? 1f : 0.7f) * eased;
            var piece = children[i];
            piece.Rect.AnchoredPosition = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            var scale = t < 0.66f ? 1f : Math.Max(0, 1 - ((t - 0.66f) * 3));
            piece.Rect.Scale = new Vector2(scale);
            if (piece.GetComponent<Image>() is { } img)
            {
                img.Color = img.Color.WithAlpha((byte)(255 * scale));
            }
        }
    }
}
