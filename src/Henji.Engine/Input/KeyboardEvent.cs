namespace Henji.Engine.Input;

/// <summary>One thing the keyboard did, in the order it came: a key pressed, or text committed (then <see cref="Key"/> is null).</summary>
public readonly record struct KeyboardEvent(Key? Key, string Text)
{
    public bool IsText => Key == null;
}
