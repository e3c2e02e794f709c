using System.Runtime.InteropServices;

namespace Cobblehop.Desktop;

/// <summary>The few OpenGL calls that Raylib lacks. All are of version 1.1, which every system exports.</summary>
static unsafe class Gl
{
    const uint Renderer = 0x1F01, DepthBufferBit = 0x100, Triangles = 4, UnsignedInt = 0x1405;
    const uint Texture2D = 0x0DE1, CompareMode = 0x884C, CompareToReference = 0x884E;

    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    static readonly nint GetString = Find("glGetString"), Clear = Find("glClear"), FlushQueue = Find("glFlush");
    static readonly nint TexParameter = Find("glTexParameteri"), DrawElements = Find("glDrawElements");

    static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware
    {
        get
        {
            string name = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)GetString)(Renderer)) ?? "";
            return SoftwareRenderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>Leaves the colours alone, and stays within the scissor.</summary>
    public static void ClearDepth() => ((delegate* unmanaged<uint, void>)Clear)(DepthBufferBit);

    /// <summary>Makes the bound depth texture answer "is this nearer?" instead of giving its depth.</summary>
    public static void CompareDepthWhenSampling() =>
        ((delegate* unmanaged<uint, uint, uint, void>)TexParameter)(Texture2D, CompareMode, CompareToReference);

    /// <summary>Draws the bound vertex array by 32-bit indices.</summary>
    public static void DrawTriangles(int indices) =>
        ((delegate* unmanaged<uint, int, uint, nint, void>)DrawElements)(Triangles, indices, UnsignedInt, 0);

    /// <summary>Has the work so far begun.</summary>
    public static void Flush() => ((delegate* unmanaged<void>)FlushQueue)();

    static nint Find(string name) => NativeLibrary.GetExport(Library, name);
}
