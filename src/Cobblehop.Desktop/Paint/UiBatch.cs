/*
 * Collects convex shapes as triangles in one array and sends them to the graphics card together.
 * Add only stores vertices; they are drawn on Flush, when room runs out, or before DrawTexture
 * switches to another texture. Whatever is pending therefore samples the atlas, and shapes appear
 * in the order they were added. The owner calls BeginFrame first and Flush last in each frame.
 */
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>Gathers triangles and draws them in one call.</summary>
sealed unsafe class UiBatch : IDisposable
{
    const int Capacity = 6 * 1024;

    readonly UiVertex[] vertices = new UiVertex[Capacity];
    readonly ShaderProgram shader = new("page", "page");
    readonly uint array = Rlgl.LoadVertexArray(), buffer;
    Vector2 screen;
    int count;

    public UiBatch()
    {
        Atlas = new Atlas(Flush);
        // The vertex array records the buffer and attribute layout set while it is bound, so Draw
        // only has to bind it again.
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(UiVertex), true);
        for (int i = 0; i < UiVertex.Attributes; i++)
        {
            // Each attribute is one Vector4, so they start at bytes 0, 16, 32, 48 and 64 of an
            // 80-byte vertex.
            Rlgl.SetVertexAttribute((uint)i, 4, Rlgl.FLOAT, false, sizeof(UiVertex), i * sizeof(Vector4));
            Rlgl.EnableVertexAttribute((uint)i);
        }
        Rlgl.DisableVertexArray();
    }

    public Atlas Atlas { get; }

    /// <summary>Since the frame began.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(Vector2 screenSize)
    {
        (screen, DrawCalls) = (screenSize, 0);
        Atlas.BeginFrame();
    }

    public void Add(ReadOnlySpan<UiVertex> convex)
    {
        // A shape of n corners adds 3 * (n - 2) vertices, so this asks for slightly more than
        // needed: 12 for a quad that takes 6.
        if (count + 3 * convex.Length > Capacity) Flush();
        for (int i = 2; i < convex.Length; i++)
        {
            // A fan around the first corner, which only covers convex shapes correctly: a quad
            // becomes 0, 1, 2 and 0, 2, 3.
            vertices[count++] = convex[0];
            vertices[count++] = convex[i - 1];
            vertices[count++] = convex[i];
        }
    }

    /// <summary>Draws part of a square, premultiplied texture other than the atlas.</summary>
    public void DrawTexture(Texture2D texture, Rect source, Rect area)
    {
        // Pending triangles need the atlas bound, and must land beneath this quad.
        Flush();
        Span<UiVertex> quad = stackalloc UiVertex[4];
        for (int i = 0; i < quad.Length; i++)
        {
            var texel = Placement.Corner(source, i);
            var place = new Vector4(Placement.Corner(area, i), texel.X, texel.Y);
            // Shape stays zero, which marks a picture.
            quad[i] = new() { Place = place, Cut = new(FillCut.None, 0), Fill = Vector4.One, Edge = Vector4.UnitW };
        }
        Add(quad);
        // Drawn at once, since a later Flush would sample the atlas instead.
        Draw(texture.Id, texture.Width);
    }

    public void Flush() => Draw(Atlas.Texture, Atlas.Side);

    public void Dispose()
    {
        Atlas.Dispose();
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(array);
        shader.Dispose();
    }

    void Draw(uint texture, int side)
    {
        if (count == 0) return;
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        shader.Use();
        // One side is enough to turn texels into texture coordinates because the texture is
        // square.
        shader.Set("sizes", new Vector3(screen, side));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(array);
        fixed (UiVertex* first = vertices) Rlgl.UpdateVertexBuffer(buffer, first, count * sizeof(UiVertex), 0);
        Rlgl.DrawVertexArray(0, count);

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        count = 0;
        DrawCalls++;
    }
}
