using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Where multisampling is too dear, the scene is drawn aside and then copied with its edges blurred.</summary>
sealed class EdgeSmoother : IDisposable
{
    readonly ScreenPass pass = new("smooth");
    RenderTexture2D target;

    /// <summary>The framebuffer to draw the scene into.</summary>
    public uint FramebufferOf(int width, int height)
    {
        if ((target.Texture.Width, target.Texture.Height) == (width, height)) return target.Id;
        Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target.Id;
    }

    public void CopyToWindow()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.EnableTexture(target.Texture.Id);
        pass.Shader.Use();
        pass.Shader.Set("texel", Vector2.One / new Vector2(target.Texture.Width, target.Texture.Height));
        pass.Draw();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        pass.Dispose();
    }
}
