using System.Runtime;

namespace Henji.Desktop.Host;

/// <summary>
/// What a screen change gives back: the managed heap collected and compacted (the large pictures'
/// pixels included) with its free pages returned, and the C library's free pages too.
/// </summary>
public static class ScreenMemory
{
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    }
}
