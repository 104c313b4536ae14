using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// Every key press and every typed character, in the one order the window system delivered them.
/// The drawing library keeps keys and characters in two separate queues, so a frame that holds the
/// last letter of a word and the Enter after it cannot tell which came first; this queue hears the
/// window's own key and character callbacks, passes each on to the library unchanged, and keeps a
/// copy in order.
/// </summary>
internal static unsafe class KeyboardQueue
{
    private static readonly Queue<(int Key, int Action, int Codepoint)> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> previousKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> previousChar;

    /// <summary>True once the callbacks are in place; otherwise the host reads the library's two queues.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Hooks the window's key and character callbacks; call once, after the window is open.</summary>
    public static bool Listen()
    {
        if (Listening || !OperatingSystem.IsLinux())
        {
            return Listening;
        }

        var path = MouseButtonQueue.LoadedLibraryPath("libraylib");
        if (path == null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var exported))
        {
            return false;
        }

        var symbols = ElfSymbols.Find(path, ["InitWindow", "glfwSetKeyCallback", "glfwSetCharCallback", "glfwGetCurrentContext"]);
        if (symbols.Count != 4)
        {
            return false;
        }

        var offset = (nint)exported - (nint)symbols["InitWindow"];
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(offset + (nint)symbols["glfwGetCurrentContext"]);
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(offset + (nint)symbols["glfwSetKeyCallback"]);
        var setChar = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>>)(offset + (nint)symbols["glfwSetCharCallback"]);
        var window = currentContext();
        if (window == 0)
        {
            return false;
        }

        previousKey = setKey(window, &OnKey);
        previousChar = setChar(window, &OnChar);
        Listening = true;
        return true;
    }

    /// <summary>
    /// The next event: a key (<paramref name="key"/> in the library's key codes, <paramref name="action"/>
    /// 1 for a press and 2 for a repeat) or a character (<paramref name="codepoint"/> above 0).
    /// </summary>
    public static bool TryTake(out int key, out int action, out int codepoint)
    {
        if (Events.TryDequeue(out var e))
        {
            (key, action, codepoint) = e;
            return true;
        }

        (key, action, codepoint) = (0, 0, 0);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (previousKey != null)
        {
            previousKey(window, key, scancode, action, mods);
        }

        // Releases change nothing the game reads from this queue.
        if (action is 1 or 2)
        {
            Events.Enqueue((key, action, 0));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        if (previousChar != null)
        {
            previousChar(window, codepoint);
        }

        Events.Enqueue((0, 0, (int)codepoint));
    }
}
