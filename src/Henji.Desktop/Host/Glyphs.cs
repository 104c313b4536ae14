namespace Henji.Desktop.Host;

/// <summary>The characters rasterised at start: Latin, kana, punctuation, and every character the content uses.</summary>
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

    public static IEnumerable<int> Initial(string contentDirectory)
    {
        var set = new HashSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            set.Add(c);
        }

        AddRange(set, 0x3000, 0x30FF);
        AddRange(set, 0xFF01, 0xFF5E);
        foreach (var c in "…‥〜ー・「」『』【】（）！？、。♪★☆○●◎△▲□■※→←↑↓")
        {
            set.Add(c);
        }

        if (Directory.Exists(contentDirectory))
        {
            foreach (var file in Directory.EnumerateFiles(contentDirectory, "*.txt", SearchOption.AllDirectories))
            {
                foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                {
                    if (rune.Value >= 0x20)
                    {
                        set.Add(rune.Value);
                    }
                }
            }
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
