/*
 * Keeps routines and delayed calls in two lists and measures both against the GameClock. Start
 * runs a routine's first step at once; later steps come from Tick, which resumes routines first
 * and fires delayed calls after them. Next-frame waits move on only when the clock's FrameCount
 * has changed since the last step. Stopping and cancelling merely mark an entry, and Tick drops
 * marked ones after its loops, so the lists do not shrink while being walked.
 */
using System.Collections;
using Henji.Engine.Core;

namespace Henji.Engine.Time;

/// <summary>
/// Resumes timed sequences whose waits ran out and fires due delayed calls, once per frame.
/// Stopping a component's sequences leaves its delayed calls alone.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Slack in seconds for rounding in summed frame times: a wait due at 0.5 is met at 0.4999995.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly GameClock clock;
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> delays = [];
    private long delayOrder;

    internal Scheduler(GameClock clock) => this.clock = clock;

    public int RunningRoutines
    {
        get
        {
            var n = 0;
            foreach (var r in routines)
            {
                if (!r.IsDone)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>
    /// Cancelled calls still count until the next Tick removes them.
    /// </summary>
    public int PendingDelays => delays.Count;

    public bool IsIdle => RunningRoutines == 0 && delays.Count == 0;

    /// <summary>The game time at which the next scheduled thing is due, or null for none.</summary>
    public double? NextDue
    {
        get
        {
            double? next = null;
            foreach (var r in routines)
            {
                if (r.IsDone)
                {
                    continue;
                }

                // Frame and condition waits have no known time, so they count as due now.
                var due = r.WaitsForNextFrame || r.Condition != null ? clock.Time : r.ResumeAt;
                next = next is null ? due : Math.Min(next.Value, due);
            }

            foreach (var d in delays)
            {
                next = next is null ? d.Due : Math.Min(next.Value, d.Due);
            }

            return next;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = clock.FrameCount };
        // The caller still gets a routine, already done and never listed, rather than null.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            owner.Log.Warn($"timed sequence not started: '{owner.Name}' is not active");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        // Code up to the first wait has run by the time Start returns.
        RunStep(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal DelayedCall Delay(Component owner, Action action, float seconds, float period)
    {
        var call = new DelayedCall(owner, action, clock.Time + Math.Max(0, seconds), period, delayOrder++);
        delays.Add(call);
        return call;
    }

    internal void CancelDelays(Component owner)
    {
        foreach (var d in delays)
        {
            if (d.Owner == owner)
            {
                d.Cancel();
            }
        }
    }

    internal void Forget(Component owner)
    {
        StopAll(owner);
        CancelDelays(owner);
    }

    internal void Tick()
    {
        var now = clock.Time;
        // The count is taken once: routines started by a step land beyond it, have already had
        // their first step, and wait for the next Tick.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone)
            {
                continue;
            }

            if (r.WaitsForNextFrame)
            {
                // A routine that was stepped in this frame, say by Start just before Tick, must
                // not run again until FrameCount moves on.
                if (r.StartedFrame == clock.FrameCount)
                {
                    continue;
                }

                r.WaitsForNextFrame = false;
                RunStep(r);
            }
            else if (r.Condition != null)
            {
                if (!r.Condition())
                {
                    continue;
                }

                // Cleared before the step, because the step may set a new condition that clearing
                // afterwards would erase.
                r.Condition = null;
                RunStep(r);
            }
            else if (now + Epsilon >= r.ResumeAt)
            {
                RunStep(r);
            }
        }

        routines.RemoveAll(static r => r.IsDone);
        FireDelays(now);
    }

    private void FireDelays(double now)
    {
        if (delays.Count == 0)
        {
            return;
        }

        // Calls scheduled while firing wait for the next frame unless already due; order is due time, then scheduling order.
        while (true)
        {
            // The search starts over after each call, since an action may add or cancel calls.
            DelayedCall? next = null;
            foreach (var d in delays)
            {
                if (d.IsCancelled || now + Epsilon < d.Due)
                {
                    continue;
                }

                // Due times within Epsilon count as equal, and the lower Order wins: 1.0000005
                // with order 3 fires before 1.0 with order 5.
                if (next == null || d.Due < next.Due - Epsilon || (Math.Abs(d.Due - next.Due) <= Epsilon && d.Order < next.Order))
                {
                    next = d;
                }
            }

            if (next == null)
            {
                break;
            }

            if (next.Period > 0)
            {
                // Adding to Due rather than to now keeps the rhythm free of drift, and missed
                // periods are caught up in one Tick: due 1.0, period 0.5, now 2.1 fires three
                // times and leaves Due at 2.5.
                next.Due += next.Period;
                next.Order = delayOrder++;
            }
            else
            {
                // Marked before the action runs, so a one-shot call is not picked again even if
                // its action throws.
                next.Cancel();
            }

            if (next.Owner.IsAlive)
            {
                try
                {
                    next.Action();
                }
                catch (Exception e)
                {
                    next.Owner.Log.Error($"delayed call on '{next.Owner.Name}' failed: {e}");
                }
            }
            else
            {
                next.Cancel();
            }
        }

        delays.RemoveAll(static d => d.IsCancelled);
    }

    private void RunStep(Routine r)
    {
        r.StartedFrame = clock.FrameCount;
        try
        {
            r.Step(clock.Time);
        }
        catch (Exception e)
        {
            // A failing body ends only its own routine; the exception is logged and the remaining
            // routines still get their turn.
            r.Stop();
            r.Owner.Log.Error($"timed sequence on '{r.Owner.Name}' failed: {e}");
        }
    }

    internal void Clear()
    {
        routines.Clear();
        delays.Clear();
    }
}
