using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>
/// Draws the meshes and particles of a page. Those with no graphic between them are drawn together and hide each other
/// by depth. A window without multisampling has them drawn aside at twice the size, for smooth edges.
/// </summary>
sealed class MeshPainter(SceneRenderer scene, UiBatch batch, MaskStack masks) : IDisposable
{
    const int Magnification = 2, AsideSide = 2048;

    /// <summary>What spreads over more of the screen than this, confetti for one, is too dear to smooth.</summary>
    const float MaxSmoothedShare = 0.4f;

    readonly List<(Component Visual, float Alpha)> waiting = [];
    readonly bool smooths = Gl.IsSoftware;
    RenderTexture2D aside;

    public void Add(Component visual, float alpha) => waiting.Add((visual, alpha));

    public void Flush(Canvas canvas)
    {
        if (waiting.Count == 0) return;
        var seen = canvas.Size * canvas.Node.Scale.AsVector2();
        var (low, high) = scene.QueueOnPage(CollectionsMarshal.AsSpan(waiting), canvas.Node.Position, seen);
        waiting.Clear();
        if (low.X > high.X) return;

        var min = Vector2.Round(Vector2.Max(canvas.WorldToScreen(low) - Vector2.One, masks.Bounds.Min));
        var size = Vector2.Round(Vector2.Min(canvas.WorldToScreen(high) + Vector2.One, masks.Bounds.Max)) - min;
        if (!Vector2.GreaterThanAll(size, Vector2.Zero)) return;

        batch.Flush();
        var screen = Device.ScreenSize;
        bool isSmall = size.X * size.Y <= MaxSmoothedShare * screen.X * screen.Y
            && MathF.Max(size.X, size.Y) * Magnification <= AsideSide;
        if (smooths && isSmall) DrawSmooth(new Rect(min, size), screen);
        else DrawWithin(new Rect(min, size), clears: false);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(aside);

    void DrawSmooth(Rect area, Vector2 screen)
    {
        if (aside.Id == 0)
        {
            aside = Raylib.LoadRenderTexture(AsideSide, AsideSide);
            Raylib.SetTextureFilter(aside.Texture, TextureFilter.Bilinear);
        }

        var magnified = new Rect(Vector2.Zero, area.Size * Magnification);
        Rlgl.EnableFramebuffer(aside.Id);
        SetViewport(-area.Min * Magnification, screen * Magnification);

        // Over a clear ground this blending leaves premultiplied pixels.
        Rlgl.SetBlendFactorsSeparate(
            Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        DrawWithin(magnified, clears: true);
        Rlgl.DisableFramebuffer();
        SetViewport(Vector2.Zero, screen);
        batch.DrawTexture(aside.Texture, magnified, area);
    }

    void DrawWithin(Rect area, bool clears)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)area.Min.X, (int)area.Min.Y, (int)area.Size.X, (int)area.Size.Y);
        if (clears) Raylib.ClearBackground(Color.Blank);
        else Gl.ClearDepth();
        scene.DrawQueuedOnPage();
        Rlgl.DisableScissorTest();
    }

    static void SetViewport(Vector2 min, Vector2 size) =>
        Rlgl.Viewport((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
}
