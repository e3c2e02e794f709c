using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>
/// The software driver asks for the window's size at the first drawing after each swap. Should another program have
/// destroyed the window a moment before, the question fails, and the driver takes whatever its memory held for the
/// answer: it then draws far out of bounds and the game crashes. So the size is taken while the display serves the
/// game alone, once the window has been seen to stand, and the frame is drawn only then.
/// </summary>
static unsafe class WindowHold
{
    const int GlxWidth = 0x801D;

    static delegate* unmanaged<nint> currentDisplay;
    static delegate* unmanaged<nint> currentDrawable;
    static delegate* unmanaged<nint, nint, int, uint*, void> queryDrawable;
    static delegate* unmanaged<nint, int> grabServer, ungrabServer, flush;

    /// <summary>Whether the window is held around each frame; only the software driver needs it.</summary>
    static bool isNeeded;

    /// <summary>To be called once the window is open, and again whenever a new one is.</summary>
    public static void Start()
    {
        isNeeded = false;
        if (!OperatingSystem.IsLinux() || !Gl.IsSoftware) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11) || !NativeLibrary.TryLoad("libGL.so.1", out nint gl)) return;

        currentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay");
        currentDrawable = (delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDrawable");
        queryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)NativeLibrary.GetExport(gl, "glXQueryDrawable");
        grabServer = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XGrabServer");
        ungrabServer = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XUngrabServer");
        flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        isNeeded = true;
    }

    /// <summary>
    /// Whether the window still stands. If it does, the driver has taken its size, and the frame may be drawn and
    /// shown; if not, nothing may draw on it any more.
    /// </summary>
    public static bool Measure()
    {
        if (Display.IsWindowGone) return false;
        if (!isNeeded) return true;

        // The connection must be the driver's own: the server answers no other while it is held.
        nint display = currentDisplay();
        grabServer(display);
        uint width = 0;
        queryDrawable(display, currentDrawable(), GlxWidth, &width);
        bool isStanding = width > 0;
        if (isStanding) TakeSize();
        ungrabServer(display);
        flush(display);

        if (!isStanding) Display.LoseWindow();
        return isStanding;
    }

    /// <summary>Clearing the window's depth makes the driver take its size, and changes nothing that a frame shows.</summary>
    static void TakeSize()
    {
        Rlgl.DisableFramebuffer();
        Gl.ClearDepth();
    }
}
