namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The line of a byte offset in a file read front to back: it counts on from the last offset
/// asked for, so a whole file costs one pass however many positions are asked for.
/// </summary>
internal sealed class LineCounter(byte[] bytes)
{
    private long at;
    private int line = 1;

    /// <summary>The 1-based line of <paramref name="index"/>; offsets are asked for in increasing order.</summary>
    public int At(long index)
    {
        if (index < at)
        {
            at = 0;
            line = 1;
        }

        for (; at < index && at < bytes.Length; at++)
        {
            if (bytes[at] == '\n')
            {
                line++;
            }
        }

        return line;
    }
}
