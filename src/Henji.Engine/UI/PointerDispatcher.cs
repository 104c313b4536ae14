/*
 * Dispatch handles one input state in a fixed order: wheel, hover, press, held, drag, release. A
 * press turns one hit into separate click, down, drag and held targets by walking up the parents,
 * so these may be different objects; the fields keep them until the release clears them. Handlers
 * may destroy or disable objects, so stored targets are checked with Alive before they are called.
 * HitTest walks the tree depth first and lets the last match win, which puts children above
 * parents and later siblings above earlier ones.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.World;

namespace Henji.Engine.UI;

/// <summary>
/// Turns pointer data into widget events: press and click on the topmost target, a drag once the
/// pointer has moved far enough (which cancels the click), the wheel for scroll views, hover enter
/// and exit, and capture (held reports to the pressed object until release). Inside a world view
/// the topmost world object whose shape is under the pointer is hit. Nothing is allocated per frame.
/// </summary>
internal sealed class PointerDispatcher(Runtime runtime)
{
    private const float DragThreshold = 12;
    /// <summary>
    /// Scratch space used like a stack: an Each call made from inside a handler appends after the
    /// outer call's range.
    /// </summary>
    private readonly List<Component> buffer = [];
    private GameObject? pressed;
    private GameObject? downTarget;
    private GameObject? dragTarget;
    private GameObject? captured;
    private GameObject? hovered;
    private bool dragging;
    /// <summary>
    /// False until the first hover update, which forces one even when the pointer sits at the
    /// default position.
    /// </summary>
    private bool hoverKnown;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private Vector2 hoverPosition;

    public bool IsBusy => pressed != null || dragging || captured != null;

    public GameObject? Captured => captured;

    /// <summary>
    /// Replaces the current capture; null ends it, and so does the next pointer release.
    /// </summary>
    public void Capture(GameObject? target) => captured = target;

    public void Dispatch(InputState input)
    {
        var p = input.Pointer;
        if (input.Wheel != 0 && FindUpObject<IScrollHandler>(HitTest(p)) is { } scrollObject)
        {
            foreach (var h in Collect<IScrollHandler>(scrollObject))
            {
                h.OnScroll(input.Wheel);
            }

            buffer.Clear();
        }

        // A still pointer costs no hit test, so an object moving under it gets enter or exit only
        // at the next pointer move or button change.
        if (!hoverKnown || p != hoverPosition || input.PointerPressed || input.PointerReleased)
        {
            UpdateHover(p, input.PointerHeld);
        }

        if (input.PointerPressed)
        {
            var hit = HitTest(p);
            // Each role goes to the nearest object that handles it: a Button inside a draggable
            // panel takes the click while the panel takes the drag.
            pressed = FindUpObject<IPointerClickHandler>(hit);
            downTarget = FindUpObject<IPointerDownHandler>(hit);
            dragTarget = FindUpObject<IDragHandler>(hit);
            // If nothing under the press handles holding, a capture set earlier through Capture
            // stays in force.
            captured = FindUpObject<IPointerHeldHandler>(hit) ?? captured;
            dragging = false;
            pressPosition = p;
            lastPosition = p;
            if (downTarget != null)
            {
                Each<IPointerDownHandler>(downTarget, new PointerEvent(p, Vector2.Zero, true), static (h, e) => h.OnPointerDown(e));
            }
        }

        // The frame of the press is left out, so held reports begin one frame after pointer down.
        if (input.PointerHeld && !input.PointerPressed && captured != null && Alive(captured))
        {
            Each<IPointerHeldHandler>(captured, new PointerEvent(p, p - lastPosition, true), static (h, e) => h.OnPointerHeld(e));
        }

        // The release frame is included, so the last movement reaches the drag target before
        // OnEndDrag.
        if ((input.PointerHeld || input.PointerReleased) && dragTarget != null)
        {
            // Strictly greater: a pointer exactly 12 from the press can still click.
            if (!dragging && Vector2.Distance(p, pressPosition) > DragThreshold && Alive(dragTarget))
            {
                dragging = true;
                // Clears pressed, so the coming release cannot click, and lets the down target
                // hear pointer up before the drag begins.
                CancelPress(p);
                Each<IDragHandler>(dragTarget, new PointerEvent(p, p - pressPosition, true), static (h, e) => h.OnBeginDrag(e));
                // Makes the first OnDrag carry the whole way from the press: pressed at (100, 100)
                // and now at (100, 115), its delta is (0, 15), not just the last frame's part.
                lastPosition = pressPosition;
            }

            if (dragging && p != lastPosition && Alive(dragTarget))
            {
                Each<IDragHandler>(dragTarget, new PointerEvent(p, p - lastPosition, true), static (h, e) => h.OnDrag(e));
            }
        }

        // Updated only after the held and drag reports, which subtract the old value.
        lastPosition = p;
        if (input.PointerReleased)
        {
            // Read before CancelPress clears it; the capture check below uses it to pass over an
            // object that has just heard pointer up.
            var wasDown = downTarget;
            if (dragging && dragTarget != null && Alive(dragTarget))
            {
                Each<IDragHandler>(dragTarget, new PointerEvent(p, Vector2.Zero), static (h, e) => h.OnEndDrag(e));
            }
            else if (pressed != null && Alive(pressed))
            {
                // Kept in a local because CancelPress clears pressed; pointer up thus arrives
                // before the click.
                var target = pressed;
                CancelPress(p);
                // Tested after the pointer-up handlers, which may have changed what lies under the
                // pointer.
                var hit = HitTest(p);
                // A release over nothing, or over an object that IsAncestorOrSelf does not tie to
                // the pressed one, gives no click.
                if (hit != null && hit.IsAncestorOrSelf(target) || hit == target)
                {
                    Each<IPointerClickHandler>(target, new PointerEvent(p, Vector2.Zero), static (h, e) => h.OnPointerClick(e));
                }
            }

            // Does nothing if the down target is already cleared; otherwise it sends pointer up to
            // an object that took the press without a live click target.
            CancelPress(p);
            if (captured != null && captured != wasDown && Alive(captured))
            {
                Each<IPointerUpHandler>(captured, new PointerEvent(p, Vector2.Zero), static (h, e) => h.OnPointerUp(e));
            }

            pressed = null;
            downTarget = null;
            dragTarget = null;
            captured = null;
            dragging = false;
        }
    }

    private void UpdateHover(Vector2 p, bool held)
    {
        hoverKnown = true;
        hoverPosition = p;
        var now = FindUpObject<IPointerHoverHandler>(HitTest(p));
        if (now == hovered)
        {
            return;
        }

        var before = hovered;
        // Stored before the handlers run, so they already see the new state; exit is sent before
        // enter.
        hovered = now;
        if (before != null && Alive(before))
        {
            Each<IPointerHoverHandler>(before, new PointerEvent(p, Vector2.Zero, held), static (h, e) => h.OnPointerExit(e));
        }

        if (now != null)
        {
            Each<IPointerHoverHandler>(now, new PointerEvent(p, Vector2.Zero, held), static (h, e) => h.OnPointerEnter(e));
        }
    }

    /// <summary>Ends a press without a click: the pressed object hears the pointer go up.</summary>
    private void CancelPress(Vector2 p)
    {
        if (downTarget != null && Alive(downTarget))
        {
            Each<IPointerUpHandler>(downTarget, new PointerEvent(p, Vector2.Zero), static (h, e) => h.OnPointerUp(e));
        }

        pressed = null;
        downTarget = null;
    }

    private static bool Alive(GameObject o) => !o.IsDestroyed && !o.DestroyPending && o.ActiveInHierarchy;

    /// <summary>Calls every active handler of the object, from a copy of its component list (handlers may add or remove components).</summary>
    private void Each<T>(GameObject o, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var start = buffer.Count;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            buffer.Add(comps[i]);
        }

        var end = buffer.Count;
        try
        {
            for (var i = start; i < end; i++)
            {
                // Checked at call time, because an earlier handler in this loop may have disabled
                // this one.
                if (buffer[i] is T t && buffer[i].IsActiveAndEnabled)
                {
                    call(t, e);
                }
            }
        }
        finally
        {
            // Runs even when a handler throws, so no stale components are left for an outer call.
            buffer.RemoveRange(start, end - start);
        }
    }

    private static List<T> Collect<T>(GameObject o) where T : class
    {
        var list = new List<T>();
        foreach (var c in o.Components)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>
    /// Returns the nearest object, starting with o itself, that has an active T; null if o is null
    /// or no ancestor has one.
    /// </summary>
    private static GameObject? FindUpObject<T>(GameObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled)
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
        // No return on a miss: a child may reach outside its parent's rectangle and still be hit,
        // since only the clip limits it.
        if (clip.Contains(point) && rect.Contains(point) && CatchesPointer(o))
        {
            hit = o;
        }

        if (o.GetComponent<WorldView>() is { IsActiveAndEnabled: true } view)
        {
            // The world below a view: its objects stand by their transforms, not their rectangles.
            if (clip.Contains(point) && view.HitTest(point) is { } worldHit)
            {
                hit = worldHit;
            }

            // Children of an active world view are never tested by rectangle; view.HitTest alone
            // decides.
            return;
        }

        if (o.GetComponent<Mask>() != null)
        {
            // Narrowed after the object's own test, so a mask limits its descendants but not
            // itself.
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
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Image has a RaycastTarget property without implementing IRaycastTarget, so it needs
            // its own test.
            if (c is Image { RaycastTarget: true } || c is IRaycastTarget { RaycastTarget: true })
            {
                return true;
            }
        }

        return false;
    }
}
