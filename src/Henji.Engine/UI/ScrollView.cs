/*
 * Scrolls content by a single clamped offset, which is written to the content's anchored position
 * as a negative y. Wheel steps and drags change that offset directly; a drag also records a
 * velocity, which Update plays out as a decaying glide once the drag ends. The scroll range comes
 * from laid-out heights, so it is only as fresh as the last layout.
 */
using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (which clips it).
/// Normalized position 1 is the top, 0 the bottom. Scrolls by the mouse wheel and by dragging.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, IRaycastTarget
{
    private float offset;
    private float velocity;
    private bool dragging;

    public GameObject? Viewport { get; set; }

    public GameObject? Content { get; set; }

    public float WheelStep { get; set; } = 90;

    public bool RaycastTarget => true;

    /// <summary>How far the content is scrolled from its top, in canvas units.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            var clamped = Math.Clamp(value, 0, MaxOffset);
            if (offset.Equals(clamped))
            {
                return;
            }

            offset = clamped;
            Apply();
        }
    }

    public float MaxOffset
    {
        get
        {
            if (Viewport == null || Content == null)
            {
                return 0;
            }

            return Math.Max(0, Content.Rect.Height - Viewport.Rect.Height);
        }
    }

    public float VerticalNormalizedPosition
    {
        // With nothing to scroll this reads 1, avoiding a division by zero; at MaxOffset 400,
        // offset 300 reads 0.25.
        get => MaxOffset <= 0 ? 1 : 1 - (offset / MaxOffset);
        set => Offset = (1 - Math.Clamp(value, 0, 1)) * MaxOffset;
    }

    public bool IsMoving => dragging || Math.Abs(velocity) > 1;

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        Offset -= e.Delta.Y;
        // The floor keeps a zero or tiny frame time from giving an infinite or huge velocity.
        var dt = Math.Max(Runtime.Clock.DeltaTime, 1f / 240);
        velocity = -e.Delta.Y / dt;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(float steps)
    {
        velocity = 0;
        Offset -= steps * WheelStep;
    }

    protected override void Update()
    {
        // The range can shrink after the offset was set, so it is clamped again here.
        if (offset > MaxOffset)
        {
            Offset = MaxOffset;
        }

        if (dragging || Math.Abs(velocity) <= 1)
        {
            velocity = dragging ? velocity : 0;
            return;
        }

        var before = offset;
        Offset += velocity * Runtime.Clock.DeltaTime;
        // Decay depends on time, not frame count: 5% of the speed is left after one second.
        velocity *= MathF.Pow(0.05f, Runtime.Clock.DeltaTime);
        // No movement means an end was reached, so the glide stops.
        if (offset.Equals(before))
        {
            velocity = 0;
        }

        Runtime.KeepAwake();
    }

    private void Apply()
    {
        if (Content != null)
        {
            Content.Rect.AnchoredPosition = new Vector2(Content.Rect.AnchoredPosition.X, -offset);
        }
    }
}
