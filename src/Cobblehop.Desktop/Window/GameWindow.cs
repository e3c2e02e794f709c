using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>The window that shows a run and lets the player play it. A process has one at a time.</summary>
public sealed partial class GameWindow : IDisposable
{
    const string Title = "Cobblehop";
    const int Width = 1280, Height = 720, LeastWidth = 480, LeastHeight = 270;

    /// <summary>Of the screen, at most, that a window takes when it opens grown or shrunk.</summary>
    const float Margin = 0.9f;

    readonly SceneRenderer scene = new();
    readonly UiPainter pages;

    GameWindow() => pages = new UiPainter(scene);

    /// <summary>Raised after each drawing is shown.</summary>
    public event Action? FrameDrawn;

    /// <summary>Of the last drawing.</summary>
    public int DrawCalls => scene.DrawCalls + pages.DrawCalls;

    /// <summary>What the renderers keep on the graphics card between frames, for finding leaks.</summary>
    public (int Meshes, int Pictures, int Sprites, int AtlasSide) Held =>
        (scene.Meshes, pages.Held.Pictures, pages.Held.Sprites, pages.Held.AtlasSide);

    /// <summary>The player asked to close the window, or another program destroyed it.</summary>
    public bool IsClosed => Raylib.WindowShouldClose() || Display.IsWindowGone;

    static Vector2 Pixels => Vector2.Max(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    /// <exception cref="StartupException">There is no display to open it on.</exception>
    public static GameWindow Open()
    {
        if (Display.FindProblem() is { } problem) throw new StartupException($"Cannot open a window: {problem}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);

        // Elsewhere a window is measured in real pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Create(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density);

        // Only a window can tell what draws it, and only a new one can be multisampled.
        if (!Gl.IsSoftware)
        {
            Raylib.CloseWindow();
            Create(ConfigFlags.Msaa4xHint);
        }

        if (density == 0) FitMonitor();
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Display.TakeErrors();
        WindowHold.Start();
        return new GameWindow();
    }

    /// <summary>Shows the run as it is now, without waiting for the screen. Input is ignored.</summary>
    public void Draw(Runtime runtime)
    {
        Raylib.PollInputEvents();
        Show(runtime);
    }

    /// <summary>Draws the run and writes the picture as a PNG.</summary>
    /// <exception cref="IOException">The window has been destroyed.</exception>
    public unsafe void SaveScreenshot(Runtime runtime, string path)
    {
        if (!WindowHold.Measure()) throw new IOException("The window has been closed.");
        Paint(runtime);
        var (width, height) = ((int)Pixels.X, (int)Pixels.Y);
        var image = new Raylib_cs.Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        int length;
        using var extension = ".png".ToUtf8Buffer();
        var encoded = Raylib.ExportImageToMemory(image, extension.AsPointer(), &length);
        byte[] png = new ReadOnlySpan<byte>(encoded, length).ToArray();
        Raylib.MemFree(encoded);
        Raylib.UnloadImage(image);
        File.WriteAllBytes(path, png);
    }

    public void Dispose()
    {
        if (!Raylib.IsWindowReady()) return;
        pages.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
    }

    static void Create(ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new StartupException("Cannot open a window: OpenGL 3.3 is needed.");
        WindowIcon.Show(ContentFolder.Shipped);
    }

    static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = OpeningSize(room, Raylib.GetWindowScaleDPI().X);
        if (size == new Vector2(Width, Height)) return;

        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>
    /// The usual size, grown with the screen's density, or shrunk onto a screen too small for it, with room left
    /// around it either way.
    /// </summary>
    /// <param name="room">The screen, in pixels; nothing when it cannot be told.</param>
    public static Vector2 OpeningSize(Vector2 room, float density)
    {
        var usual = new Vector2(Width, Height);
        float fits = MathF.Min(room.X / Width, room.Y / Height);
        if (!(fits > 0)) return usual;

        float scale = fits < 1 ? Margin * fits : MathF.Min(density, Margin * fits);
        if (fits >= 1 && scale <= 1) return usual;
        var size = Vector2.Round(usual * scale);
        return Vector2.Max(size, new Vector2(LeastWidth, LeastHeight));
    }

    void Show(Runtime runtime)
    {
        if (!WindowHold.Measure()) return;
        Paint(runtime);
        Raylib.SwapScreenBuffer();
        runtime.CountDrawnFrame();
        FrameDrawn?.Invoke();
    }

    void Paint(Runtime runtime)
    {
        FitScreen(runtime);
        scene.DrawCameras(runtime);
        pages.Draw(runtime);
    }

    /// <summary>A minimised window may have no size, and the pages keep the one that they had.</summary>
    static void FitScreen(Runtime runtime)
    {
        if (Pixels is { X: > 1, Y: > 1 } pixels) runtime.ScreenSize = pixels;
    }
}
