/*
 * Checks that a sleeping host wakes in time for a step that polls the clock, and how pending
 * wake-up times are kept. The first test runs PolledCountdown under SleepingHost and notes when
 * each new text is seen. The others drive WakeAt, NextDue, IdleWaitSeconds and the WakeUpTimes
 * list directly with fixed times.
 */
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Engine.UI;

namespace Henji.Engine.Tests;

/// <summary>An idle window sleeps, and wakes when a step of the game has something to show.</summary>
public sealed class IdleWakeTests
{
    /// <summary>A label that counts down by polling the clock in its per-frame step, as a video's countdown does.</summary>
    private sealed class PolledCountdown : Component
    {
        public double EndsAt { get; set; } = 3;

        protected override void Update()
        {
            var left = EndsAt - Runtime.Clock.Time;
            GameObject.Require<Label>().Text = left > 0 ? $"{Math.Ceiling(left)}" : "0";
            if (left > 0)
            {
                // The text next changes when left falls to the whole number below its ceiling:
                // with 2.3 left the label says 3 and the wait is 0.3; with exactly 2 left the wait
                // is 1.
                Runtime.WakeIn(left - (Math.Ceiling(left) - 1));
            }
        }
    }

    [Fact]
    public void AStepThatPollsTheClockIsSeenOnTimeWhenItAsksToBeWoken()
    {
        using var rt = new Runtime();
        var label = rt.CreateObject("count").AddComponent<Label>();
        label.GameObject.AddComponent<PolledCountdown>();
        var seen = new List<(string Text, double At)>();

        new SleepingHost(rt).Run(4.5, () =>
        {
            if (seen.Count == 0 || seen[^1].Text != label.Text)
            {
                seen.Add((label.Text, rt.Clock.Time));
            }
        });

        Assert.Equal(["3", "2", "1", "0"], seen.Select(s => s.Text));
        // Without the first entry, 2, 1 and 0 pair with seconds 1, 2 and 3.
        Assert.All(seen.Skip(1).Select((s, i) => s.At - (i + 1)), late => Assert.InRange(late, -0.002, 0.02));
    }

    [Fact]
    public void WakeUpsThatHavePassedAreForgottenAndTheEarliestComesFirst()
    {
        using var rt = new Runtime();
        rt.Frame(0.01f);
        rt.WakeAt(2);
        rt.WakeAt(0.5);
        rt.WakeAt(0.5);
        Assert.Equal(0.5, rt.NextDue);
        // One frame of 0.01 has run, so 0.49 remains until 0.5; the argument caps the wait, as 0.2
        // shows next.
        Assert.InRange(rt.IdleWaitSeconds(5), 0.489, 0.491);
        Assert.Equal(0.2, rt.IdleWaitSeconds(0.2), 6);

        rt.Advance(1, 0.1f);
        Assert.Equal(2, rt.NextDue);
        rt.Advance(1.5f, 0.1f);
        Assert.Null(rt.NextDue);
        Assert.Equal(5, rt.IdleWaitSeconds(5));
    }

    [Fact]
    public void AWakeUpAskedForEveryFrameWithRoundingIsKeptOnce()
    {
        var times = new Henji.Engine.Time.WakeUpTimes();
        for (var i = 0; i < 300; i++)
        {
            // The 300 times span about 0.00003 s and collapse into one entry, the earliest, 5.
            times.Add(5 + (i * 1e-7));
        }

        times.Add(5.5);
        Assert.Equal(2, times.Count);
        Assert.Equal(5, times.Next(0));
        Assert.Equal(5.5, times.Next(5.2));
    }
}
