using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Draws what the cameras see, and the meshes that stand on pages. It needs an open window.</summary>
public sealed class SceneRenderer : IDisposable
{
    const int SoftwareShadowTexels = 1024, ShadowTexels = 2048;

    readonly MeshQueue queue = new();
    readonly ScreenPass sky = new("sky");
    readonly ShadowMap shadows;
    readonly EdgeSmoother? smoother;
    readonly List<Camera> cameras = [];
    readonly List<Component> visuals = [];
    int passes;

    public SceneRenderer()
    {
        shadows = new ShadowMap(Gl.IsSoftware ? SoftwareShadowTexels : ShadowTexels);
        smoother = Gl.IsSoftware ? new EdgeSmoother() : null;
    }

    /// <summary>Since the last <see cref="DrawCameras"/> began, with those for pages.</summary>
    public int DrawCalls => queue.DrawCalls + passes;

    /// <summary>The meshes held on the graphics card.</summary>
    public int Meshes => queue.Meshes;

    /// <summary>Begins a frame: fills the window with what the running cameras see.</summary>
    public void DrawCameras(Runtime runtime)
    {
        queue.BeginFrame();
        passes = 0;
        cameras.Clear();
        visuals.Clear();
        for (int i = 0; i < runtime.Scenes.Roots.Count; i++) Gather(runtime.Scenes.Roots[i]);

        var (width, height) = ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        var atmosphere = Atmosphere.Under(runtime.Sky.Tint);
        uint framebuffer = cameras.Count > 0 ? smoother?.FramebufferOf(width, height) ?? 0 : 0;
        if (cameras.Count == 0)
        {
            Target(framebuffer, width, height);
            DrawSky(atmosphere);
        }

        foreach (var camera in cameras)
        {
            Queue(camera);
            shadows.Draw();
            passes++;
            Target(framebuffer, width, height);
            DrawQueued(camera, atmosphere);
        }

        if (framebuffer != 0)
        {
            smoother!.CopyToWindow();
            passes++;
        }
        HandBack();
    }

    /// <summary>Takes mesh renderers and particle emitters, seen along +z without perspective.</summary>
    /// <param name="center">The point of the world at the middle of the screen.</param>
    /// <param name="size">How many units the screen is wide and high.</param>
    /// <returns>A box in the world round those in sight; inside out when there are none.</returns>
    public (Vector3 Min, Vector3 Max) QueueOnPage(
        ReadOnlySpan<(Component Visual, float Alpha)> shown, Vector3 center, Vector2 size)
    {
        queue.Begin(View.OfPage(center, size), shadowMap: null);
        foreach (var (visual, alpha) in shown) queue.Add(visual, alpha);
        return queue.Extent;
    }

    /// <summary>Draws them over what the framebuffer holds. Its depth must have been cleared.</summary>
    public void DrawQueuedOnPage()
    {
        shadows.Bind();
        queue.DrawSolid(Atmosphere.Studio);
        queue.DrawTranslucent(Atmosphere.Studio);
        HandBack();
    }

    public void Dispose()
    {
        queue.Dispose();
        sky.Dispose();
        shadows.Dispose();
        smoother?.Dispose();
    }

    void Gather(Node node)
    {
        if (!node.IsLive || node.Get<Canvas>() is not null) return;
        var (components, children) = (node.Components, node.Children);
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer or ParticleEmitter: visuals.Add(components[i]); break;
                case Camera { IsRunning: true, Sees.Bits: not 0 } camera: Enlist(camera); break;
            }
        }
        for (int i = 0; i < children.Count; i++) Gather(children[i]);
    }

    void Enlist(Camera camera)
    {
        int place = cameras.Count;
        while (place > 0 && cameras[place - 1].Order > camera.Order) place--;
        cameras.Insert(place, camera);
    }

    void Queue(Camera camera)
    {
        var view = View.Of(camera);
        shadows.Begin(view);
        queue.Begin(view, shadows);
        foreach (var visual in visuals)
        {
            if (camera.Sees.Contains(visual.Node.Layer)) queue.Add(visual);
        }
    }

    // The first camera brings the background; the later ones draw over it.
    void DrawQueued(Camera camera, Atmosphere atmosphere)
    {
        if (camera.IsOrthographic) atmosphere = Atmosphere.Under(camera.Background);
        queue.DrawSolid(atmosphere);
        if (camera == cameras[0]) DrawSky(atmosphere);
        queue.DrawTranslucent(atmosphere);
    }

    void DrawSky(in Atmosphere atmosphere)
    {
        sky.Shader.Use();
        atmosphere.ApplyTo(sky.Shader);
        sky.Draw();
        passes++;
    }

    static void Target(uint framebuffer, int width, int height)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Gl.ClearDepth();
    }

    /// <summary>Leaves the state as flat drawing wants it.</summary>
    static void HandBack()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
