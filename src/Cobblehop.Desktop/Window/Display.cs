using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

/// <summary>Raylib crashes when it cannot open a window, so the display is tried first.</summary>
static unsafe class Display
{
    const int GlxRgba = 4, GlxDoubleBuffer = 5;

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
