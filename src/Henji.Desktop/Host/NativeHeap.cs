using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// The C library's heap. Textures the software GL driver lets go are freed into it, and it keeps
/// freed pages for later unless asked to give them back; a new screen asks.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable;

    /// <summary>Returns the heap's free pages to the system; does nothing where the C library has no such call.</summary>
    public static void GiveBackFreePages()
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
