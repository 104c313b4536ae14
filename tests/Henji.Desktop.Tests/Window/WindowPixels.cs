using System.Runtime.InteropServices;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// Reads what a window shows straight from the X server, fast enough to watch its first frames
/// one by one: finds the window of a process, tells whether it is shown, and copies its pixels.
/// </summary>
public sealed class WindowPixels : IDisposable
{
    private const int IsViewable = 2;
    private const int ZPixmap = 2;
    private readonly nint display;
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    /// <param name="displayName">The X display to read, such as a test's own virtual display (":12"); null for DISPLAY.</param>
    public WindowPixels(string? displayName)
    {
        display = XOpenDisplay(displayName);
        Assert.True(display != 0, "no X display to read windows from");
        // A window that goes away between two calls raises an error; it is not a fault of the test.
        XSetErrorHandler(IgnoreErrors);
    }

    /// <summary>The top-level window whose _NET_WM_PID is <paramref name="pid"/>, or 0.</summary>
    public ulong FindWindow(int pid)
    {
        var atom = XInternAtom(display, "_NET_WM_PID", false);
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var w = (ulong)Marshal.ReadInt64(children, i * 8);
                if (XGetWindowProperty(display, w, atom, 0, 1, false, 0, out _, out var format, out var items, out _, out var data) == 0 && data != 0)
                {
                    var found = format == 32 && items == 1 && Marshal.ReadInt64(data) == pid;
                    XFree(data);
                    if (found)
                    {
                        return w;
                    }
                }
            }
        }
        finally
        {
            XFree(children);
        }

        return 0;
    }

    /// <summary>The window's pixels while it is shown (RGBA, row by row); null while it is not.</summary>
    public (int Width, int Height, byte[] Rgba)? Capture(ulong window)
    {
        var attributes = new byte[256];
        if (XGetWindowAttributes(display, window, attributes) == 0 || BitConverter.ToInt32(attributes, 92) != IsViewable)
        {
            return null;
        }

        var width = BitConverter.ToInt32(attributes, 8);
        var height = BitConverter.ToInt32(attributes, 12);
        var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0)
        {
            return null;
        }

        var data = Marshal.ReadIntPtr(image, 16);
        var stride = Marshal.ReadInt32(image, 44);
        var bits = Marshal.ReadInt32(image, 48);
        var rgba = new byte[width * height * 4];
        if (bits == 32)
        {
            var row = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(data + (y * stride), row, 0, stride);
                for (var x = 0; x < width; x++)
                {
                    var o = ((y * width) + x) * 4;
                    rgba[o] = row[(x * 4) + 2];
                    rgba[o + 1] = row[(x * 4) + 1];
                    rgba[o + 2] = row[x * 4];
                    rgba[o + 3] = 255;
                }
            }
        }

        XFree(data);
        XFree(image);
        return bits == 32 ? (width, height, rgba) : null;
    }

    public void Dispose() => XCloseDisplay(display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint error);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out nint children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, ulong window, ulong property, long offset, long length, [MarshalAs(UnmanagedType.Bool)] bool delete, ulong type, out ulong actualType, out int format, out ulong items, out ulong bytesAfter, out nint data);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, ulong window, [Out] byte[] attributes);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);
}
