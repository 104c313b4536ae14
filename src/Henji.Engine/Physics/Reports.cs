/*
 * Hands trigger, collision and rope contact reports to the components that implement the matching
 * handler interface. The public methods check that the receiver can still take a report, then walk
 * the components of its object and, for shapes, of its body's object. Each handler runs inside
 * Guard, which logs an exception instead of letting it end the delivery. A call serves one side,
 * self, so a caller that wants both sides told calls twice with the two swapped.
 */
using Henji.Engine.Core;

namespace Henji.Engine.Physics;

/// <summary>Delivers physics reports to the components of a shape's object and, if another, its body's object.</summary>
internal static class Reports
{
    public static void Trigger(TriggerPhase phase, Collider2D self, Collider2D other)
    {
        // Trigger reports are queued before delivery, so an earlier handler may have destroyed or
        // deactivated this shape in the meantime.
        if (!self.IsAlive || !self.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Trigger(phase, self.GameObject, other);
        // A shape on a child object also informs the object that holds its body; when both are the
        // same object, the test prevents a second delivery.
        if (self.Body != null && self.Body.GameObject != self.GameObject)
        {
            Trigger(phase, self.Body.GameObject, other);
        }
    }

    public static void Collision(bool begin, Collider2D self, Collision2D collision)
    {
        if (!self.IsAlive || !self.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Collision(begin, self.GameObject, collision);
        if (self.Body != null && self.Body.GameObject != self.GameObject)
        {
            Collision(begin, self.Body.GameObject, collision);
        }
    }

    public static void RopeContact(bool begin, Rope self, Rope other)
    {
        // Only the rope's life is tested here; whether it is active is left to the check on each
        // component below.
        if (!self.IsAlive)
        {
            return;
        }

        var comps = self.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IRopeContactHandler h && comps[i].IsActiveAndEnabled)
            {
                Guard(comps[i], () =>
                {
                    if (begin)
                    {
                        h.OnRopeContactBegin(other);
                    }
                    else
                    {
                        h.OnRopeContactEnd(other);
                    }
                });
            }
        }
    }

    private static void Trigger(TriggerPhase phase, GameObject obj, Collider2D other)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked just before each call, so a component that an earlier handler disabled gets
            // no report.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // A component without the interface for this phase matches no case and is passed over.
            switch (phase)
            {
                case TriggerPhase.Enter when c is ITriggerEnterHandler h:
                    Guard(c, other, h, static (h, o) => h.OnTriggerEnter(o));
                    break;
                case TriggerPhase.Stay when c is ITriggerStayHandler h:
                    Guard(c, other, h, static (h, o) => h.OnTriggerStay(o));
                    break;
                case TriggerPhase.Exit when c is ITriggerExitHandler h:
                    Guard(c, other, h, static (h, o) => h.OnTriggerExit(o));
                    break;
            }
        }
    }

    private static void Collision(bool begin, GameObject obj, Collision2D collision)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (begin && c is ICollisionEnterHandler enter)
            {
                Guard(c, collision, enter, static (h, o) => h.OnCollisionEnter(o));
            }
            else if (!begin && c is ICollisionExitHandler exit)
            {
                Guard(c, collision, exit, static (h, o) => h.OnCollisionExit(o));
            }
        }
    }

    /// <summary>
    /// Taking the handler and argument as parameters lets callers pass static lambdas, which
    /// capture nothing and so need no new closure for each report.
    /// </summary>
    private static void Guard<THandler, TArg>(Component c, TArg arg, THandler handler, Action<THandler, TArg> call)
    {
        try
        {
            call(handler, arg);
        }
        catch (Exception e)
        {
            // Logging here rather than rethrowing lets the loop go on to the remaining components.
            c.Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in a physics report: {e}");
        }
    }

    private static void Guard(Component c, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            c.Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in a physics report: {e}");
        }
    }
}
