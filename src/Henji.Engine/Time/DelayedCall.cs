using Henji.Engine.Core;

namespace Henji.Engine.Time;

/// <summary>A one-shot (or repeating) call at a time of game time; not stopped with the timed sequences.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double due, float period, long order)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Period = period;
        Order = order;
    }

    public Component Owner { get; }

    internal Action Action { get; }

    internal double Due { get; set; }

    internal float Period { get; }

    internal long Order { get; set; }

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
