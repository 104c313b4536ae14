/*
 * Checks the timing and cancelling of coroutines and delayed calls on a Runtime's game clock. Make
 * supplies a Runtime and a Probe; a test starts work on the probe, moves time on with Advance or
 * Frame, and compares the notes with their times. Sequences and delayed calls are cancelled by
 * different events, which several tests show by running both on one object.
 */
using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Engine.Tests;

public sealed class SchedulerTests
{
    private static (Runtime, Probe) Make()
    {
        var rt = new Runtime();
        var probe = rt.CreateObject("p").AddComponent<Probe>();
        return (rt, probe);
    }

    [Fact]
    public void WaitsResumeOnTheFrameTheirTimeIsReached()
    {
        var (rt, p) = Make();
        p.StartCoroutine(p.Steps(1f, 0.5f));
        // Stops just short of the first wait, to show that it does not resume early.
        rt.Advance(0.99f, 0.01f);
        Assert.DoesNotContain(p.Events, e => e.StartsWith("step", StringComparison.Ordinal));
        rt.Advance(0.51f, 0.01f);
        Assert.Equal(["step@1.00", "step@1.50"], p.Events.Where(e => e.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void StopAllEndsWaitingSequencesButLeavesDelayedCalls()
    {
        var (rt, p) = Make();
        p.StartCoroutine(p.Steps(1f));
        p.Invoke(() => p.Note("call"), 2f);
        rt.Advance(0.5f, 0.01f);
        // At 0.5 seconds the sequence still waits for 1.00, so it is lost. The delayed call is not
        // a sequence and still arrives at 2.00.
        p.StopAllCoroutines();
        rt.Advance(2f, 0.01f);
        Assert.Equal(["call@2.00"], p.Events.Where(e => e.Contains('@', StringComparison.Ordinal)));
    }

    [Fact]
    public void ASequenceThatStopsItselfFinishesItsStepAndNeverResumes()
    {
        var (rt, p) = Make();
        IEnumerator Body()
        {
            p.Note("first");
            // Stopping from inside cannot interrupt code that is already running, so "same step"
            // is still noted, but the body is not resumed after its yield.
            p.StopAllCoroutines();
            p.Note("same step");
            yield return null;
            p.Note("never");
        }

        p.StartCoroutine(Body());
        rt.Advance(1f);
        Assert.Equal(["first@0.00", "same step@0.00"], p.Events.Where(e => e.Contains('@', StringComparison.Ordinal)));
    }

    [Fact]
    public void NextFrameNestedAndRepeatingCalls()
    {
        var (rt, p) = Make();
        IEnumerator Inner()
        {
            yield return Wait.For(0.2f);
            p.Note("inner");
        }

        IEnumerator Outer()
        {
            yield return null;
            p.Note("next frame");
            // Yielding another sequence waits for it to finish. Inner starts at 0.01, waits 0.2
            // and ends at 0.21, and Outer goes on in that same frame.
            yield return Inner();
            p.Note("after");
        }

        p.StartCoroutine(Outer());
        var calls = 0;
        p.InvokeRepeating(() => calls++, 0.5f, 0.25f);
        rt.Frame(0.01f);
        Assert.Equal(["next frame@0.01"], p.Events.Where(e => e.Contains('@', StringComparison.Ordinal)));
        rt.Advance(1f, 0.01f);
        Assert.Equal(["next frame@0.01", "inner@0.21", "after@0.21"], p.Events.Where(e => e.Contains('@', StringComparison.Ordinal)));
        // The clock stands at 1.01, so the calls due at 0.50, 0.75 and 1.00 have run and the one
        // at 1.25 has not.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void HidingAnObjectStopsItsSequencesAndDestroyingItCancelsItsCalls()
    {
        var (rt, p) = Make();
        p.StartCoroutine(p.Steps(1f));
        p.Invoke(() => p.Note("call"), 1f);
        // Hiding ends the sequence, while the delayed call keeps its time and arrives although the
        // object is hidden.
        p.GameObject.SetActive(false);
        rt.Advance(1.5f, 0.01f);
        Assert.Equal(["call@1.00"], p.Events.Where(e => e.Contains('@', StringComparison.Ordinal)));

        p.GameObject.SetActive(true);
        p.Invoke(() => p.Note("late"), 1f);
        // The call was due at 2.5 seconds and the clock goes on to 3.5, so only its cancelling
        // explains the missing note.
        p.GameObject.Destroy();
        rt.Advance(2f, 0.01f);
        Assert.DoesNotContain(p.Events, e => e.StartsWith("late", StringComparison.Ordinal));
        Assert.Equal("destroy", p.Events[^1]);
    }
}
