using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// Hears the X server's error replies. Xlib's own handler ends the process with status 1 on the
/// first one, which is what happens when something destroys the window without asking it to
/// close; here that error only marks the window as gone, so the loop can end, save and exit.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private static int errors;

    /// <summary>The window no longer exists on the X server.</summary>
    public static bool WindowGone { get; private set; }

    /// <summary>Other errors the server sent, counted rather than fatal.</summary>
    public static int OtherErrors => errors;

    public static void Listen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) ||
            !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var set))
        {
            return;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)set;
        setHandler(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint errorEvent)
    {
        // XErrorEvent: type, display, resource id, serial (8 bytes each on 64-bit), then the error code.
        var code = Marshal.ReadByte(errorEvent, 32);
        if (code is BadWindow or BadDrawable)
        {
            WindowGone = true;
        }
        else
        {
            errors++;
        }

        return 0;
    }
}
