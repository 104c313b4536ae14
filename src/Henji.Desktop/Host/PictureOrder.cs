namespace Henji.Desktop.Host;

/// <summary>The order pictures are drawn ahead in: what the first chat screen shows, the rest are drawn when first shown.</summary>
public static class PictureOrder
{
    public static IEnumerable<string> FirstNeeded()
    {
        yield return "ui/chat-bg";
        yield return "face/0";
        yield return "face/1";
        foreach (var mark in new[] { "mark/current", "mark/clear", "mark/locked" })
        {
            yield return mark;
        }

    }
}
