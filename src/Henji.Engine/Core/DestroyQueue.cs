/*
 * Collects destroy requests during a frame and carries them out when FlushDestroyed is called.
 * Destroy only marks the subtree pending and queues its top object; DestroyNow does the work at
 * once, without the queue. A pending object is still alive and in the tree, and IsDestroyed is set
 * only after its components have had their OnDestroy.
 */
using Henji.Engine.Time;

namespace Henji.Engine.Core;

/// <summary>
/// Objects destroyed during a frame go at its end: their components are disabled, then told
/// OnDestroy, and the whole subtree is taken out of the tree.
/// </summary>
internal sealed class DestroyQueue(Runtime runtime, ComponentLifecycle lifecycle, Scheduler scheduler)
{
    private readonly List<GameObject> destroyQueue = [];

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending)
        {
            return;
        }

        MarkPending(obj);
        destroyQueue.Add(obj);
    }

    public static void MarkPending(GameObject obj)
    {
        obj.DestroyPending = true;
        foreach (var child in obj.Children)
        {
            MarkPending(child);
        }
    }

    public void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            // The queue is copied and cleared first, because an OnDestroy callback may call
            // Destroy again; those objects form the next batch and go in this same flush.
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    public void DestroyNow(GameObject obj)
    {
        // A queued object can already be gone: a child put under a pending parent and then
        // destroyed is queued too, but goes with the parent.
        if (obj.IsDestroyed)
        {
            return;
        }

        var all = new List<GameObject>();
        CollectTree(obj, all);
        // Disabling is a pass of its own, so OnDisable goes through the whole subtree before
        // OnDestroy starts.
        foreach (var o in all)
        {
            foreach (var c in o.Components)
            {
                if (c.Awoken && !c.IsDestroyed)
                {
                    lifecycle.Disable(c);
                }
            }
        }

        foreach (var o in all)
        {
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                scheduler.Forget(c);
                if (c.Awoken)
                {
                    lifecycle.Safely(c, "OnDestroy", c.RunOnDestroy);
                }

                c.IsDestroyed = true;
            }

            o.IsDestroyed = true;
        }

        obj.DetachForDestroy();
        lifecycle.RemoveDestroyed();
        runtime.MarkLayoutDirty();
    }

    private static void CollectTree(GameObject obj, List<GameObject> list)
    {
        list.Add(obj);
        foreach (var child in obj.Children)
        {
            CollectTree(child, list);
        }
    }
}
