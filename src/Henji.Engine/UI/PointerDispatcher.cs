using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Input;

namespace Henji.Engine.UI;

/// <summary>
/// Turns pointer data into widget events: press and click on the topmost target, a drag once the
/// pointer has moved far enough (which cancels the click), and the wheel for scroll views.
/// </summary>
internal sealed class PointerDispatcher(Runtime runtime)
{
    private const float DragThreshold = 12;
    private GameObject? pressed;
    private GameObject? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public bool IsBusy => pressed != null || dragging;

    public void Dispatch(InputState input)
    {
        var p = input.Pointer;
        if (input.Wheel != 0 && FindUp<IScrollHandler>(HitTest(p)) is { } scroll)
        {
            scroll.OnScroll(input.Wheel);
        }

        if (input.PointerPressed)
        {
            var hit = HitTest(p);
            pressed = FindUpObject<IPointerClickHandler>(hit);
            dragTarget = FindUpObject<IDragHandler>(hit);
            dragging = false;
            pressPosition = p;
            lastPosition = p;
            if (pressed != null)
            {
                foreach (var h in Handlers<IPointerDownHandler>(pressed))
                {
                    h.OnPointerDown(new PointerEvent(p, Vector2.Zero));
                }
            }
        }

        if ((input.PointerHeld || input.PointerReleased) && dragTarget != null)
        {
            if (!dragging && Vector2.Distance(p, pressPosition) > DragThreshold && Alive(dragTarget))
            {
                dragging = true;
                CancelPress(p);
                foreach (var h in Handlers<IDragHandler>(dragTarget))
                {
                    h.OnBeginDrag(new PointerEvent(p, p - pressPosition));
                }

                lastPosition = pressPosition;
            }

            if (dragging && p != lastPosition && Alive(dragTarget))
            {
                foreach (var h in Handlers<IDragHandler>(dragTarget))
                {
                    h.OnDrag(new PointerEvent(p, p - lastPosition));
                }
            }
        }

        lastPosition = p;
        if (input.PointerReleased)
        {
            if (dragging && dragTarget != null && Alive(dragTarget))
            {
                foreach (var h in Handlers<IDragHandler>(dragTarget))
                {
                    h.OnEndDrag(new PointerEvent(p, Vector2.Zero));
                }
            }
            else if (pressed != null && Alive(pressed))
            {
                var target = pressed;
                CancelPress(p);
                var hit = HitTest(p);
                if (hit != null && hit.IsAncestorOrSelf(target) || hit == target)
                {
                    foreach (var h in Handlers<IPointerClickHandler>(target))
                    {
                        h.OnPointerClick(new PointerEvent(p, Vector2.Zero));
                    }
                }
            }

            pressed = null;
            dragTarget = null;
            dragging = false;
        }
    }

    private void CancelPress(Vector2 p)
    {
        if (pressed != null && Alive(pressed))
        {
            foreach (var h in Handlers<IPointerUpHandler>(pressed))
            {
                h.OnPointerUp(new PointerEvent(p, Vector2.Zero));
            }
        }

        pressed = null;
    }

    private static bool Alive(GameObject o) => !o.IsDestroyed && !o.DestroyPending && o.ActiveInHierarchy;

    private static IEnumerable<T> Handlers<T>(GameObject o) where T : class
    {
        foreach (var c in o.Components.ToArray())
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                yield return t;
            }
        }
    }

    private static T? FindUp<T>(GameObject? o) where T : class
    {
        var obj = FindUpObject<T>(o);
        return obj == null ? null : Handlers<T>(obj).FirstOrDefault();
    }

    private static GameObject? FindUpObject<T>(GameObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    public GameObject? HitTest(Vector2 point)
    {
        GameObject? hit = null;
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], point, runtime.CanvasRect, ref hit);
        }

        return hit;
    }

    private static void Visit(GameObject o, Vector2 point, RectF clip, ref GameObject? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.DestroyPending)
        {
            return;
        }

        var rect = o.Rect.Rect;
        if (clip.Contains(point) && rect.Contains(point) && CatchesPointer(o))
        {
            hit = o;
        }

        if (o.GetComponent<Mask>() != null)
        {
            clip = clip.Intersect(rect);
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, clip, ref hit);
        }
    }

    private static bool CatchesPointer(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is Image { RaycastTarget: true } || c is IRaycastTarget { RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }
}
