using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

/// <summary>Raylib crashes when it cannot open a window, so the display is tried first.</summary>
static unsafe class Display
{
    const int GlxRgba = 4, GlxDoubleBuffer = 5;

    /// <summary>Of an X error: the window or the surface drawn on is gone.</summary>
    const byte BadWindow = 3, BadDrawable = 9;

    static volatile bool isWindowGone;

    /// <summary>Something outside the game destroyed the window, rather than asking it to close.</summary>
    public static bool IsWindowGone => isWindowGone;

    /// <summary>The window has been found destroyed otherwise than by an error.</summary>
    public static void LoseWindow() => isWindowGone = true;

    /// <summary>
    /// X ends the whole process at the first error it is not told how to take, and the window destroyed under the game
    /// is one: every call that touches it afterwards fails. Taken here instead, the game closes as if asked to.
    /// </summary>
    public static void TakeErrors()
    {
        isWindowGone = false;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)
            NativeLibrary.GetExport(x11, "XSetErrorHandler");
        setHandler(&OnError);
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable) isWindowGone = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Why no window can be opened, or null.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } name)
            return "there is no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "the X11 library (libX11) is not installed";
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl)) return "the OpenGL library (libGL) is not installed";

        // The connection is left open: a server may reset when its last client leaves, and refuse the window.
        nint display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        if (display == 0) return $"the display \"{name}\" does not answer";

        int screen = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen"))(display);
        var chooseVisual = (delegate* unmanaged<nint, int, int*, nint>)NativeLibrary.GetExport(gl, "glXChooseVisual");
        int* wanted = stackalloc[] { GlxRgba, GlxDoubleBuffer, 0 };
        return chooseVisual(display, screen, wanted) == 0 ? $"the display \"{name}\" has no OpenGL" : null;
    }
}
