using Henji.Engine.Logging;

namespace Henji.Engine.Core;

/// <summary>
/// The components visited every frame and every fixed step. A component is visited until its base
/// step shows it has none of its own; its type is then remembered and later ones are not visited.
/// </summary>
internal sealed class ComponentSteps(Log log)
{
    /// <summary>Component types seen to have no per-frame (or per-step) behaviour of their own.</summary>
    private static readonly Dictionary<Type, BaseStep> WithoutSteps = [];
    private readonly List<Component> updatables = [];
    private readonly List<Component> fixedUpdatables = [];

    /// <summary>True when some component may still have a per-step behaviour.</summary>
    public bool HasFixedUpdatables => fixedUpdatables.Count > 0;

    /// <summary>True while a component with a per-step behaviour is active and enabled.</summary>
    public bool AnyFixedUpdatableActive
    {
        get
        {
            for (var i = 0; i < fixedUpdatables.Count; i++)
            {
                if (fixedUpdatables[i].IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Add(Component c)
    {
        BaseStep known;
        lock (WithoutSteps)
        {
            WithoutSteps.TryGetValue(c.GetType(), out known);
        }

        // Every component is visited until its base step shows it has none of its own.
        if ((known & BaseStep.Update) == 0)
        {
            updatables.Add(c);
        }

        if ((known & BaseStep.Fixed) == 0)
        {
            fixedUpdatables.Add(c);
        }
    }

    public void RemoveDestroyed()
    {
        updatables.RemoveAll(static c => c.IsDestroyed);
        fixedUpdatables.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>The per-frame step of every started, enabled, active component.</summary>
    public void RunUpdates()
    {
        var count = updatables.Count;
        var withoutUpdate = false;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (c.Started && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                try
                {
                    c.RunUpdate();
                }
                catch (Exception e)
                {
                    log.Error($"{c.GetType().Name}.Update on '{c.GameObject.Name}' failed: {e}");
                }

                withoutUpdate |= (c.RanBaseStep & BaseStep.Update) != 0;
            }
        }

        if (withoutUpdate)
        {
            Forget(updatables, BaseStep.Update);
        }
    }

    /// <summary>The fixed step of every started, enabled, active component.</summary>
    public void RunFixedUpdates()
    {
        var count = fixedUpdatables.Count;
        var withoutStep = false;
        for (var i = 0; i < count; i++)
        {
            var c = fixedUpdatables[i];
            if (c.Started && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                try
                {
                    c.RunFixedUpdate();
                }
                catch (Exception e)
                {
                    log.Error($"{c.GetType().Name}.FixedUpdate on '{c.GameObject.Name}' failed: {e}");
                }

                withoutStep |= (c.RanBaseStep & BaseStep.Fixed) != 0;
            }
        }

        if (withoutStep)
        {
            Forget(fixedUpdatables, BaseStep.Fixed);
        }
    }

    /// <summary>Drops the components whose base step ran, and remembers their types for later ones.</summary>
    private static void Forget(List<Component> list, BaseStep step)
    {
        lock (WithoutSteps)
        {
            foreach (var c in list)
            {
                if ((c.RanBaseStep & step) != 0)
                {
                    var type = c.GetType();
                    WithoutSteps[type] = WithoutSteps.GetValueOrDefault(type) | step;
                }
            }
        }

        list.RemoveAll(c => (c.RanBaseStep & step) != 0);
    }
}
