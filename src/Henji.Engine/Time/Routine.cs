/*
 * Drives an iterator one wait at a time. Step advances the innermost iterator until it yields
 * something to wait for, records that wait in ResumeAt, Condition or WaitsForNextFrame, and
 * returns. The Scheduler reads those three to decide when to call Step again.
 */
using System.Collections;
using Henji.Engine.Core;

namespace Henji.Engine.Time;

/// <summary>A running timed sequence: a C# iterator resumed by the frame loop.</summary>
public sealed class Routine
{
    /// <summary>
    /// Iterators in progress, innermost on top; a parent resumes only once its child has been
    /// popped.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal double ResumeAt { get; set; } = double.NegativeInfinity;

    internal Func<bool>? Condition { get; set; }

    internal bool WaitsForNextFrame { get; set; }

    internal long StartedFrame { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs one step. Returns false when the sequence has ended.</summary>
    internal bool Step(double now)
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            moved = top.MoveNext();
            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (IsDone)
            {
                return false;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    WaitsForNextFrame = true;
                    return true;
                case WaitForSeconds w:
                    ResumeAt = now + w.Seconds;
                    return true;
                case WaitUntil u:
                    Condition = u.Condition;
                    return true;
                // A nested iterator begins within the same step, so entering or leaving one costs
                // no frame.
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    WaitsForNextFrame = true;
                    return true;
            }
        }

        IsDone = true;
        return false;
    }
}
