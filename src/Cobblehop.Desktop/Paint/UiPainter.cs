namespace Cobblehop.Desktop;

/// <summary>
/// Draws the canvases over what the cameras have drawn. All images and texts share one draw call, which only the
/// meshes standing between them interrupt. It needs an open window.
/// </summary>
public sealed class UiPainter : IDisposable
{
    const float LeastAlpha = 0.004f;

    readonly UiBatch batch = new();
    readonly MaskStack masks = new();
    readonly GraphicPainter graphics;
    readonly MeshPainter meshes;
    Canvas canvas = null!;
    Matrix3x2 worldToScreen;

    public UiPainter(SceneRenderer scene) => (graphics, meshes) = (new(batch, masks), new(scene, batch, masks));

    /// <summary>Of the last drawing, without those for meshes.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>What it keeps between frames: pictures in its atlas, the sprites read for them, and the atlas's side.</summary>
    public (int Pictures, int Sprites, int AtlasSide) Held =>
        (graphics.Held.Pictures, graphics.Held.Sprites, batch.Atlas.Side);

    public void Draw(Runtime runtime)
    {
        batch.BeginFrame(runtime.ScreenSize);
        graphics.BeginFrame();
        masks.Reset(runtime.ScreenSize);
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            canvas = Canvas.All[i];
            if (!Matrix3x2.Invert(SeenFromTheFront(canvas.Node), out var worldToCanvas)) continue;
            worldToScreen = worldToCanvas
                * Matrix3x2.CreateScale(canvas.PixelsPerUnit)
                * Matrix3x2.CreateTranslation(runtime.ScreenSize / 2);
            Visit(canvas.Node, alpha: 1);
            meshes.Flush(canvas);
        }
        batch.Flush();
    }

    public void Dispose()
    {
        graphics.Dispose();
        meshes.Dispose();
        batch.Dispose();
    }

    void Visit(Node node, float alpha)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (alpha < LeastAlpha) return;

        var rect = node.Get<UiRect>();
        bool isMask = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case { IsRunning: false }: break;
                case MeshRenderer or ParticleEmitter: meshes.Add(node.Components[i], alpha); break;
                case RectMask when rect is not null: isMask = true; break;
                case Graphic graphic when rect is not null:
                    meshes.Flush(canvas);
                    graphics.Draw(graphic, rect.Local, PlacementOf(node), alpha);
                    break;
            }
        }

        if (isMask)
        {
            meshes.Flush(canvas);
            masks.Push(rect!.Local, PlacementOf(node));
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            // A canvas inside another has a turn of its own.
            if (node.Children[i] is { IsLive: true } child && child.Get<Canvas>() is null) Visit(child, alpha);
        }
        if (isMask)
        {
            meshes.Flush(canvas);
            masks.Pop();
        }
    }

    Placement PlacementOf(Node node) => new(SeenFromTheFront(node) * worldToScreen, canvas.PixelsPerUnit);

    static Matrix3x2 SeenFromTheFront(Node node)
    {
        ref readonly var world = ref node.WorldMatrix;
        return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
    }
}
