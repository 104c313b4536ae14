namespace Henji.Engine.Time;

/// <summary>What a timed sequence yields. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    public static WaitForSeconds For(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
