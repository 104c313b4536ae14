/*
 * Moves components through their life by flags kept on each one. Wake runs Awake once and then
 * Enable, which calls OnEnable and queues the component until RunStarts gives it its Start.
 * Visibility changes come in through OnActiveChanged and the component's own switch through
 * OnEnabledChanged; both end in the same Enable and Disable, whose EnabledCalled flag keeps
 * OnEnable and OnDisable strictly alternating.
 */
using Henji.Engine.Logging;
using Henji.Engine.Time;

namespace Henji.Engine.Core;

/// <summary>
/// Every live component and the calls of its life: Awake, OnEnable, Start, OnDisable and the
/// pause notice, each guarded so that one failing component only logs.
/// </summary>
internal sealed class ComponentLifecycle(Log log, Scheduler scheduler, ComponentSteps steps)
{
    private readonly List<Component> components = [];
    private readonly List<Component> pendingStart = [];
    private long creationCounter;

    /// <summary>True while an enabled component waits for its Start.</summary>
    public bool HasPendingStarts => pendingStart.Count > 0;

    public void Register(Component c)
    {
        c.CreationOrder = creationCounter++;
        components.Add(c);
        steps.Add(c);
    }

    /// <summary>Forgets the components marked destroyed.</summary>
    public void RemoveDestroyed()
    {
        components.RemoveAll(static c => c.IsDestroyed);
        steps.RemoveDestroyed();
        pendingStart.RemoveAll(static c =>
        {
            if (c.IsDestroyed)
            {
                // The flag mirrors membership of the list, so it is cleared as the entry goes.
                c.StartPending = false;
            }

            return c.IsDestroyed;
        });
    }

    public void OnEnabledChanged(Component c)
    {
        // Before Awake or while hidden only the Enabled value changes; Wake reads it when the
        // object shows.
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void OnActiveChanged(GameObject obj, bool active)
    {
        // The whole list is gathered before any callback runs, so callbacks may add components or
        // children without breaking the loops.
        var list = new List<Component>(obj.Components);
        foreach (var child in obj.Children)
        {
            Collect(child, list);
        }

        foreach (var c in list)
        {
            if (active)
            {
                Wake(c);
            }
            else
            {
                Disable(c);
                // Hiding also ends coroutines; switching off Enabled alone does not pass here and
                // leaves them running.
                scheduler.StopAll(c);
            }
        }
    }

    /// <summary>Tells every awoken component that the game went to the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var c in components.ToArray())
        {
            if (c is IApplicationPauseHandler handler && !c.IsDestroyed && c.Awoken)
            {
                Safely(c, "OnApplicationPause", () => handler.OnApplicationPause(paused));
            }
        }
    }

    /// <summary>Only the part of the tree whose visibility really changed: hidden children stay as they are.</summary>
    private static void Collect(GameObject obj, List<Component> list)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        list.AddRange(obj.Components);
        foreach (var child in obj.Children)
        {
            Collect(child, list);
        }
    }

    public void Wake(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsTemplate)
        {
            return;
        }

        if (!c.Awoken)
        {
            // Set before the call, so a Wake from inside Awake cannot run it again, and an Awake
            // that throws is not retried.
            c.Awoken = true;
            Safely(c, "Awake", c.RunAwake);
            // Awake may have destroyed its own object, which must then get no OnEnable.
            if (c.IsDestroyed || c.GameObject.DestroyPending)
            {
                return;
            }
        }

        if (c.Enabled)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = true;
        Safely(c, "OnEnable", c.RunOnEnable);
        if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            pendingStart.Add(c);
        }
    }

    public void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        Safely(c, "OnDisable", c.RunOnDisable);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            // Cleared for the whole batch first: if one Start hides and reshows a later component,
            // Enable can queue it again, and the Started check below prevents a second Start.
            c.StartPending = false;
        }

        foreach (var c in batch)
        {
            if (c.Started || c.IsDestroyed)
            {
                continue;
            }

            if (!c.Enabled || !c.GameObject.ActiveInHierarchy)
            {
                // Not lost: Started is still false, so the next Enable queues it again.
                continue;
            }

            c.Started = true;
            Safely(c, "Start", c.RunStart);
        }
    }

    public void Safely(Component c, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            log.Error($"{c.GetType().Name}.{step} on '{c.GameObject.Name}' failed: {e}");
        }
    }
}
