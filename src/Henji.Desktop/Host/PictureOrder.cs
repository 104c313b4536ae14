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

    /// <summary>Every picture the open screen's objects name, shown or hidden, each once.</summary>
    public static IEnumerable<string> OnScreen(Henji.Engine.Core.Runtime runtime) =>
        runtime.Roots.SelectMany(r => r.GetComponentsInChildren<Henji.Engine.UI.Image>(true)).Select(i => i.Picture).OfType<string>().Distinct(StringComparer.Ordinal);
}
