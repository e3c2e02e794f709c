/*
 * Draws six vertices from an empty vertex array, so the vertex shader must place them itself;
 * callers put Shader in use first.
 */
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Runs a fragment shader over the whole viewport, at the far plane.</summary>
sealed class ScreenPass(string fragment) : IDisposable
{
    readonly uint emptyArray = Rlgl.LoadVertexArray();

    public ShaderProgram Shader { get; } = new("screen", fragment);

    public void Draw()
    {
        Rlgl.DisableColorBlend();
        // Stays off afterwards; MeshQueue turns it on again for its next pass.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 6);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(emptyArray);
        Shader.Dispose();
    }
}
