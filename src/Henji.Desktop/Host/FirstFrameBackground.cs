using System.Runtime.InteropServices;

namespace Henji.Desktop.Host;

/// <summary>
/// Makes the first frame the window's X background before the window is shown, so the server
/// paints it the moment the window maps: no black window waits there while the first buffer swap
/// of the software GL driver is under way. Taken away again once frames come through the swap.
/// Where there is no X server (or anything fails) it does nothing, and the window shows as before.
/// </summary>
internal static unsafe class FirstFrameBackground
{
    private const int IsZPixmap = 2;
    private static nint display;
    private static ulong window;
    private static ulong pixmap;

    /// <summary>Sets <paramref name="bgrx"/> (the window's size, 4 bytes a pixel, rows top down) as the background.</summary>
    public static void Set(byte[] bgrx, int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !X.Load())
        {
            return;
        }

        display = X.OpenDisplay(null);
        if (display == 0)
        {
            return;
        }

        window = FindOwnWindow();
        var attributes = stackalloc byte[256];
        if (window == 0 || X.GetWindowAttributes(display, window, attributes) == 0 || *(int*)(attributes + 8) != width || *(int*)(attributes + 12) != height)
        {
            Clear();
            return;
        }

        var depth = *(int*)(attributes + 20);
        var visual = *(nint*)(attributes + 24);
        pixmap = X.CreatePixmap(display, window, (uint)width, (uint)height, (uint)depth);
        var gc = X.CreateGC(display, pixmap, 0, 0);
        fixed (byte* data = bgrx)
        {
            var image = X.CreateImage(display, visual, (uint)depth, IsZPixmap, 0, data, (uint)width, (uint)height, 32, width * 4);
            if (image != 0)
            {
                X.PutImage(display, pixmap, gc, image, 0, 0, 0, 0, (uint)width, (uint)height);
                // The pixels are ours: only the image's own record is freed.
                *(nint*)(image + 16) = 0;
                X.Free(image);
            }
        }

        X.FreeGC(display, gc);
        X.SetWindowBackgroundPixmap(display, window, pixmap);
        // Done before the window is mapped on the game's own connection.
        X.Sync(display, 0);
    }

    /// <summary>No background again (the window shows only what is drawn), and the picture freed.</summary>
    public static void Clear()
    {
        if (display == 0)
        {
            return;
        }

        if (pixmap != 0)
        {
            X.SetWindowBackgroundPixmap(display, window, 0);
            X.FreePixmap(display, pixmap);
            pixmap = 0;
        }

        X.Sync(display, 0);
        X.CloseDisplay(display);
        display = 0;
    }

    /// <summary>The top-level window that carries this process's id.</summary>
    private static ulong FindOwnWindow()
    {
        var name = "_NET_WM_PID\0"u8;
        ulong atom;
        fixed (byte* n = name)
        {
            atom = X.InternAtom(display, n, 1);
        }

        ulong root, parent;
        nint children;
        uint count;
        if (atom == 0 || X.QueryTree(display, X.DefaultRootWindow(display), &root, &parent, &children, &count) == 0)
        {
            return 0;
        }

        ulong found = 0;
        for (var i = 0; i < count && found == 0; i++)
        {
            var w = ((ulong*)children)[i];
            ulong type, items, after;
            int format;
            nint data;
            if (X.GetWindowProperty(display, w, atom, 0, 1, 0, 0, &type, &format, &items, &after, &data) == 0 && data != 0)
            {
                if (format == 32 && items == 1 && *(long*)data == Environment.ProcessId)
                {
                    found = w;
                }

                X.Free(data);
            }
        }

        if (children != 0)
        {
            X.Free(children);
        }

        return found;
    }

    /// <summary>The few Xlib calls used, looked up once.</summary>
    private static class X
    {
        public static delegate* unmanaged[Cdecl]<byte*, nint> OpenDisplay;
        public static delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
        public static delegate* unmanaged[Cdecl]<nint, ulong> DefaultRootWindow;
        public static delegate* unmanaged[Cdecl]<nint, byte*, int, ulong> InternAtom;
        public static delegate* unmanaged[Cdecl]<nint, ulong, ulong*, ulong*, nint*, uint*, int> QueryTree;
        public static delegate* unmanaged[Cdecl]<nint, ulong, ulong, long, long, int, ulong, ulong*, int*, ulong*, ulong*, nint*, int> GetWindowProperty;
        public static delegate* unmanaged[Cdecl]<nint, ulong, byte*, int> GetWindowAttributes;
        public static delegate* unmanaged[Cdecl]<nint, ulong, uint, uint, uint, ulong> CreatePixmap;
        public static delegate* unmanaged[Cdecl]<nint, ulong, int> FreePixmap;
        public static delegate* unmanaged[Cdecl]<nint, ulong, ulong, nint, nint> CreateGC;
        public static delegate* unmanaged[Cdecl]<nint, nint, int> FreeGC;
        public static delegate* unmanaged[Cdecl]<nint, nint, uint, int, int, byte*, uint, uint, int, int, nint> CreateImage;
        public static delegate* unmanaged[Cdecl]<nint, ulong, nint, nint, int, int, int, int, uint, uint, int> PutImage;
        public static delegate* unmanaged[Cdecl]<nint, ulong, ulong, int> SetWindowBackgroundPixmap;
        public static delegate* unmanaged[Cdecl]<nint, int, int> Sync;
        public static delegate* unmanaged[Cdecl]<nint, int> Free;
        private static bool tried;
        private static bool loaded;

        public static bool Load()
        {
            if (tried)
            {
                return loaded;
            }

            tried = true;
            if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
            {
                return false;
            }

            nint Get(string name) => NativeLibrary.TryGetExport(lib, name, out var f) ? f : 0;
            var all = new[] { "XOpenDisplay", "XCloseDisplay", "XDefaultRootWindow", "XInternAtom", "XQueryTree", "XGetWindowProperty", "XGetWindowAttributes", "XCreatePixmap", "XFreePixmap", "XCreateGC", "XFreeGC", "XCreateImage", "XPutImage", "XSetWindowBackgroundPixmap", "XSync", "XFree" }
                .Select(Get).ToArray();
            if (all.Any(f => f == 0))
            {
                return false;
            }

            OpenDisplay = (delegate* unmanaged[Cdecl]<byte*, nint>)all[0];
            CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)all[1];
            DefaultRootWindow = (delegate* unmanaged[Cdecl]<nint, ulong>)all[2];
            InternAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, ulong>)all[3];
            QueryTree = (delegate* unmanaged[Cdecl]<nint, ulong, ulong*, ulong*, nint*, uint*, int>)all[4];
            GetWindowProperty = (delegate* unmanaged[Cdecl]<nint, ulong, ulong, long, long, int, ulong, ulong*, int*, ulong*, ulong*, nint*, int>)all[5];
            GetWindowAttributes = (delegate* unmanaged[Cdecl]<nint, ulong, byte*, int>)all[6];
            CreatePixmap = (delegate* unmanaged[Cdecl]<nint, ulong, uint, uint, uint, ulong>)all[7];
            FreePixmap = (delegate* unmanaged[Cdecl]<nint, ulong, int>)all[8];
            CreateGC = (delegate* unmanaged[Cdecl]<nint, ulong, ulong, nint, nint>)all[9];
            FreeGC = (delegate* unmanaged[Cdecl]<nint, nint, int>)all[10];
            CreateImage = (delegate* unmanaged[Cdecl]<nint, nint, uint, int, int, byte*, uint, uint, int, int, nint>)all[11];
            PutImage = (delegate* unmanaged[Cdecl]<nint, ulong, nint, nint, int, int, int, int, uint, uint, int>)all[12];
            SetWindowBackgroundPixmap = (delegate* unmanaged[Cdecl]<nint, ulong, ulong, int>)all[13];
            Sync = (delegate* unmanaged[Cdecl]<nint, int, int>)all[14];
            Free = (delegate* unmanaged[Cdecl]<nint, int>)all[15];
            loaded = true;
            return true;
        }
    }
}
