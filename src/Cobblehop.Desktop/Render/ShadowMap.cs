using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobblehop.Desktop;

/// <summary>
/// The depths that the sun sees. Casters are merged into one list of triangles and drawn in one call. Only their far
/// sides go in, so a lit face never shades itself.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The heights between which shadows are wanted.</summary>
    const float Bottom = -1, Top = 8;

    /// <summary>How far shadows reach, as a multiple of the distance to the field, and the limits of that.</summary>
    const float Reach = 1.6f, LeastReach = 45, MostReach = 320;

    /// <summary>The ground floor has only air to shade, and would be most of the work.</summary>
    const float FloorTop = 2.3f, LeastFloorWidth = 3.85f;

    const float Depth = 400;

    /// <summary>The map covers one of a ladder of sizes, so that its texels stay put while the camera glides.</summary>
    const float SizeStep = 1.15f;

    readonly ShaderProgram shader = new("shadow", "shadow");
    readonly List<Vector3> corners = [];
    readonly List<int> indices = [];
    readonly int texels;
    readonly uint framebuffer, texture, array;
    uint cornerBuffer, indexBuffer;
    int room;
    Matrix4x4 toClip;
    Vector2 halfSize;

    public ShadowMap(int texels)
    {
        this.texels = texels;
        (framebuffer, array) = (Rlgl.LoadFramebuffer(), Rlgl.LoadVertexArray());
        texture = Rlgl.LoadTextureDepth(texels, texels, false);
        Rlgl.FramebufferAttach(
            framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(texture);
        Gl.CompareDepthWhenSampling();
    }

    /// <summary>Forgets the casters, and lays the map over the part of the field that is in sight.</summary>
    public void Begin(in View view)
    {
        corners.Clear();
        indices.Clear();

        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(view.Sun));
        float reach = Math.Clamp(DepthAtHeight(view, Vector2.Zero, Bottom, MostReach) * Reach, LeastReach, MostReach);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector2(i & 1, (i >> 1) & 1) * 2 - Vector2.One;
            float depth = i < 4 ? DepthAtHeight(view, corner, Top, 0) : DepthAtHeight(view, corner, Bottom, reach);
            depth = view.IsPerspective ? MathF.Min(depth, reach) : i < 4 ? view.MiddleDepths.Near : view.MiddleDepths.Far;
            var point = Vector3.Transform(view.PointAt(corner, depth), toSun);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        halfSize = new Vector2(Rung(halfSize.X, (max.X - min.X) / 2), Rung(halfSize.Y, (max.Y - min.Y) / 2));
        var texel = new Vector3(halfSize * 2 / texels, 1);
        var center = Vector3.Round((min + max) / 2 / texel) * texel;
        toClip = toSun * Matrix4x4.CreateTranslation(-center)
            * Matrix4x4.CreateScale(Vector3.One / new Vector3(halfSize, Depth));
    }

    /// <summary>Whether what lies in a box could cast a shadow that is seen.</summary>
    /// <param name="extent">Half of its size.</param>
    public bool Wants(Vector3 center, Vector3 extent)
    {
        if (center.Y + extent.Y < FloorTop && MathF.Min(extent.X, extent.Z) * 2 > LeastFloorWidth) return false;
        var place = Vector2.Abs(Vector3.Transform(center, toClip).AsVector2());
        return Vector2.LessThanAll(place, Vector2.One + new Vector2(extent.Length()) / halfSize);
    }

    public void Add(ShadowShape shape, in Matrix4x4 pose, bool isMirrored)
    {
        var transform = pose * toClip;
        int first = corners.Count;
        foreach (var corner in shape.Corners) corners.Add(Vector3.Transform(corner, transform));

        var placed = CollectionsMarshal.AsSpan(corners)[first..];
        for (int i = 0; i < shape.Indices.Length; i += 3)
        {
            var (a, b, c) = (shape.Indices[i], shape.Indices[i + 1], shape.Indices[i + 2]);
            var (u, v) = (placed[b] - placed[a], placed[c] - placed[a]);
            bool facesAway = u.X * v.Y < u.Y * v.X != isMirrored;
            if (facesAway) indices.AddRange(first + a, first + b, first + c);
        }
    }

    /// <summary>Leaves its own framebuffer bound.</summary>
    public void Draw()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, texels, texels);
        Gl.ClearDepth();
        if (indices.Count == 0) return;

        Rlgl.EnableVertexArray(array);
        if (Math.Max(indices.Count, corners.Count) > room) MakeRoom(2 * Math.Max(indices.Count, corners.Count));
        fixed (Vector3* data = CollectionsMarshal.AsSpan(corners))
            Rlgl.UpdateVertexBuffer(cornerBuffer, data, corners.Count * sizeof(Vector3), 0);
        fixed (int* data = CollectionsMarshal.AsSpan(indices))
            Rlgl.UpdateVertexBufferElements(indexBuffer, data, indices.Count * sizeof(int), 0);

        shader.Use();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Gl.DrawTriangles(indices.Count);
        Rlgl.DisableVertexArray();
        Gl.Flush();
    }

    public void ApplyTo(ShaderProgram meshShader)
    {
        var clipToTexture = Matrix4x4.CreateScale(0.5f) with { Translation = new Vector3(0.5f) };
        meshShader.Set("toShadow", toClip * clipToTexture);
        meshShader.Set("shadowTexel", 1f / texels);
        Bind();
    }

    public void Bind()
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        shader.Dispose();
    }

    /// <summary>How far ahead the line of sight through a point of the screen sinks to a height.</summary>
    static float DepthAtHeight(in View view, Vector2 screen, float height, float otherwise)
    {
        float start = view.PointAt(screen, 0).Y, fall = start - view.PointAt(screen, 1).Y;
        return fall > 0 && start > height ? (start - height) / fall : otherwise;
    }

    /// <summary>The size in use while it serves, else the least one on the ladder that does.</summary>
    static float Rung(float current, float needed) => needed <= current && needed * SizeStep * SizeStep > current
        ? current
        : MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(MathF.Max(needed, 1), SizeStep)));

    void MakeRoom(int count)
    {
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        room = count;
        cornerBuffer = Rlgl.LoadVertexBuffer(null, room * sizeof(Vector3), true);
        GpuMesh.Describe([3], first: 0, sizeof(Vector3), divisor: 0);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, room * sizeof(int), true);
    }
}
