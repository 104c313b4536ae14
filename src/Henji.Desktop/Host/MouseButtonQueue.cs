using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Henji.Desktop.Host;

/// <summary>
/// Every press and release of the left button, in the order the window system delivered them.
/// The drawing library only keeps the button's state between two polls, so a touchpad tap (press
/// and release in the same poll) would never be seen; this queue hears the window's own button
/// callback, passes each event on to the library unchanged, and keeps a copy with the pointer's
/// position at that moment.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private static readonly Queue<(bool Pressed, Vector2 At)> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>True once the callback is in place; otherwise the host compares button states.</summary>
    public static bool Listening { get; private set; }

    public static int Count => Events.Count;

    /// <summary>Hooks the window's button callback; call once, after the window is open.</summary>
    public static bool Listen()
    {
        if (Listening || !OperatingSystem.IsLinux())
        {
            return Listening;
        }

        var path = LoadedLibraryPath("libraylib");
        if (path == null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var exported))
        {
            return false;
        }

        var symbols = ElfSymbols.Find(path, ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"]);
        if (symbols.Count != 3)
        {
            return false;
        }

        var offset = (nint)exported - (nint)symbols["InitWindow"];
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(offset + (nint)symbols["glfwGetCurrentContext"]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(offset + (nint)symbols["glfwSetMouseButtonCallback"]);
        var window = currentContext();
        if (window == 0)
        {
            return false;
        }

        previous = setCallback(window, &OnButton);
        Listening = true;
        return true;
    }

    public static bool TryTake(out bool pressed, out Vector2 at)
    {
        if (Events.TryDequeue(out var e))
        {
            (pressed, at) = e;
            return true;
        }

        (pressed, at) = (false, default);
        return false;
    }

    /// <summary>Takes the next event only if it is a release (the end of a press taken this frame).</summary>
    public static bool TryTakeRelease(out Vector2 at)
    {
        if (Events.TryPeek(out var e) && !e.Pressed)
        {
            Events.Dequeue();
            at = e.At;
            return true;
        }

        at = default;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null)
        {
            previous(window, button, action, mods);
        }

        // 0 is the left button; 1 is a press and 0 a release (2, a repeat, is not sent for buttons).
        if (button == 0 && action is 0 or 1)
        {
            Events.Enqueue((action == 1, Raylib.GetMousePosition()));
        }
    }

    private static string? LoadedLibraryPath(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash > 0 && line.Contains(name, StringComparison.Ordinal))
                {
                    return line[slash..];
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
