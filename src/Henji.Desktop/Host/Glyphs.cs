namespace Henji.Desktop.Host;

/// <summary>
/// The characters rasterised at start: Latin, kana and punctuation. Every other character is
/// added in a small chunk of its own the moment a label first shows it.
/// </summary>
public static class Glyphs
{
    /// <summary>Latin, kana and punctuation: enough for the first screen's frame, quick to rasterise.</summary>
    public static IEnumerable<int> Basic()
    {
        var set = new HashSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            set.Add(c);
        }

        AddRange(set, 0x3000, 0x30FF);
        foreach (var c in "…‥〜ー・「」『』【】（）！？、。♪★☆○●◎△▲□■※→←↑↓")
        {
            set.Add(c);
        }

        return set;
    }

    private static void AddRange(HashSet<int> set, int from, int to)
    {
        for (var c = from; c <= to; c++)
        {
            set.Add(c);
        }
    }
}
