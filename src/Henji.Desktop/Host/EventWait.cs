using System.Runtime.InteropServices;
using Raylib_cs;

namespace Henji.Desktop.Host;

/// <summary>
/// Waits for the window's next event, or until something of the game is due: the library's
/// event waiting blocks the input poll until the window system has an event, and a timer posts
/// an empty event when the wait should end. A click wakes the loop at once, and an idle game
/// sleeps without polling. Where the window library's wake call cannot be found, the loop falls
/// back to short sleeps between polls.
/// </summary>
internal static unsafe class EventWait
{
    private const int FallbackMilliseconds = 8;
    private static delegate* unmanaged[Cdecl]<void> postEmptyEvent;
    private static Timer? timer;
    private static bool tried;

    /// <summary>True when waits end on input; false when they are short sleeps.</summary>
    public static bool WakesOnInput => Ready();

    /// <summary>Waits at most <paramref name="seconds"/> for input, then polls it as a frame would.</summary>
    public static void Wait(double seconds)
    {
        if (!Ready())
        {
            Thread.Sleep((int)Math.Clamp(seconds * 1000, 1, FallbackMilliseconds));
            Raylib.PollInputEvents();
            return;
        }

        timer!.Change(TimeSpan.FromSeconds(Math.Clamp(seconds, 0.001, 3600)), Timeout.InfiniteTimeSpan);
        Raylib.EnableEventWaiting();
        Raylib.PollInputEvents();
        Raylib.DisableEventWaiting();
        timer.Change(Timeout.Infinite, Timeout.Infinite);
    }

    /// <summary>Ends a wait now, from any thread (nothing happens before the first wait).</summary>
    public static void Wake()
    {
        if (tried && postEmptyEvent != null)
        {
            postEmptyEvent();
        }
    }

    private static bool Ready()
    {
        if (tried)
        {
            return postEmptyEvent != null;
        }

        tried = true;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var path = MouseButtonQueue.LoadedLibraryPath("libraylib");
        if (path == null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var exported))
        {
            return false;
        }

        var symbols = ElfSymbols.Find(path, ["InitWindow", "glfwPostEmptyEvent"]);
        if (symbols.Count != 2)
        {
            return false;
        }

        postEmptyEvent = (delegate* unmanaged[Cdecl]<void>)((nint)exported - (nint)symbols["InitWindow"] + (nint)symbols["glfwPostEmptyEvent"]);
        // The window library allows this one call from any thread: it wakes a waiting poll.
        timer = new Timer(_ => postEmptyEvent(), null, Timeout.Infinite, Timeout.Infinite);
        return true;
    }
}
