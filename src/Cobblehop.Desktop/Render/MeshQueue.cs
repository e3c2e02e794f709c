/*
 * Sorts the copies of meshes in sight into batches, one per mesh and handedness, and draws each
 * batch as a whole. BeginFrame resets the draw count and now and then frees idle batches; each
 * view then calls Begin, Add, DrawSolid and DrawTranslucent in that order, since the last relies
 * on how DrawSolid sorted the copies. Batches outlive views because they hold uploaded geometry,
 * while the queued list names only those with copies in the current view.
 */
using Raylib_cs;
using Mesh = Cobblehop.Engine.Mesh;

namespace Cobblehop.Desktop;

/// <summary>Gathers what one view shows, and draws all the copies of each mesh in one call.</summary>
sealed class MeshQueue : IDisposable
{
    /// <summary>
    /// At alpha 0.4 a caster is still drawn but throws no shadow.
    /// </summary>
    const float LeastAlpha = 0.004f, LeastAlphaForShadow = 0.5f;
    const int FramesBetweenSweeps = 3600, TrianglesBetweenFlushes = 5000;

    readonly bool isSoftware = Gl.IsSoftware;
    readonly ShaderProgram shader = new("mesh", "mesh");
    /// <summary>
    /// Mirrored copies are kept apart because the culled side is set once per draw call.
    /// </summary>
    readonly Dictionary<(Mesh Mesh, bool IsMirrored), MeshBatch> batches = [];
    readonly List<MeshBatch> queued = [];
    readonly List<Particle> particles = [];
    View view;
    ShadowMap? shadows;
    int frames, unflushedTriangles;

    public int DrawCalls { get; private set; }

    /// <summary>The meshes held on the graphics card.</summary>
    public int Meshes => batches.Count;

    /// <summary>A box round all that is queued.</summary>
    public (Vector3 Min, Vector3 Max) Extent { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        if (++frames % FramesBetweenSweeps != 0) return;
        foreach (var (key, batch) in batches)
        {
            // A batch goes at the second sweep after its last use: used in frame 3700, it loses
            // its mark at 7200 and is disposed at 10800. Removing entries during the loop is
            // allowed by Dictionary.
            if (!batch.WasUsed && batches.Remove(key)) batch.Dispose();
            batch.WasUsed = false;
        }
    }

    /// <param name="shadowMap">Is given what casts a shadow, in sight or not.</param>
    public void Begin(in View from, ShadowMap? shadowMap)
    {
        (view, shadows) = (from, shadowMap);
        // Clearing the queued batches is enough, as a batch is queued as soon as it gets its first
        // copy.
        foreach (var batch in queued) batch.Clear();
        queued.Clear();
        Extent = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
    }

    /// <summary>Takes a mesh renderer or a particle emitter, and ignores any other component.</summary>
    public void Add(Component component, float alpha = 1)
    {
        if (component is MeshRenderer { IsRunning: true, Material: var material } renderer)
        {
            var tint = material.Color with { A = material.Color.A * renderer.Shown * alpha };
            var (casts, receives) = (renderer.CastsShadow, renderer.ReceivesShadow);
            Add(renderer.Mesh, renderer.Node.WorldMatrix, tint, material.Glow, casts, receives);
        }
        else if (component is ParticleEmitter { IsRunning: true } emitter)
        {
            // One list serves all emitters in turn, so the last one's particles must go first.
            particles.Clear();
            emitter.Collect(particles);
            float fade = emitter.Fade * alpha;
            foreach (var (mesh, pose, tint) in particles)
                Add(mesh, pose, tint with { A = tint.A * fade }, glow: 0, casts: false, receives: false);
        }
    }

    /// <summary>Nearest first, so that the depth test spares the shading of what is hidden.</summary>
    public void DrawSolid(in Atmosphere atmosphere)
    {
        Prepare(atmosphere);
        Rlgl.DisableColorBlend();
        queued.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        foreach (var batch in queued)
        {
            batch.Solid.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            Draw(batch, batch.Solid, solid: true, translucent: false);
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>Farthest first, mesh by mesh, once fading bodies have laid down their depth.</summary>
    public void DrawTranslucent(in Atmosphere atmosphere)
    {
        // Set up afresh, because a sky drawn between the two passes changes the shader and turns
        // culling off.
        Prepare(atmosphere);
        // With colour masked, fading bodies write only depth, so their inner and rear faces fail
        // the depth test when colour is blended below.
        Rlgl.ColorMask(false, false, false, false);
        foreach (var batch in queued)
        {
            if (batch.FadesAsBody) Draw(batch, batch.Faded, solid: true, translucent: false);
        }
        Rlgl.ColorMask(true, true, true, true);

        Rlgl.DisableDepthMask();
        queued.Sort(static (a, b) => b.Farthest.CompareTo(a.Farthest));
        foreach (var batch in queued)
        {
            if (batch.HasTranslucentShapes)
            {
                // DrawSolid left these nearest first, so reversing gives farthest first without
                // another sort.
                batch.Solid.Reverse();
                Draw(batch, batch.Solid, solid: false, translucent: true);
            }
            batch.Faded.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            Draw(batch, batch.Faded, solid: true, translucent: true);
        }
        // Depth writes must be back on before the next view, or clearing the depth would do
        // nothing.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullFace.Back);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Dispose();
        shader.Dispose();
    }

    void Add(Mesh mesh, in Matrix4x4 pose, Rgba tint, float glow, bool casts, bool receives)
    {
        Vector3 x = new(pose.M11, pose.M12, pose.M13), y = new(pose.M21, pose.M22, pose.M23);
        Vector3 z = new(pose.M31, pose.M32, pose.M33);
        // The determinant of the pose: a scale of (-1, 1, 1) gives -1, so the copy is mirrored,
        // and zero means it is flattened and is skipped.
        float volume = Vector3.Dot(Vector3.Cross(x, y), z);
        if (tint.A < LeastAlpha || volume == 0) return;

        var key = (mesh, IsMirrored: volume < 0);
        if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new MeshBatch(mesh, key.IsMirrored);
        // Marked before the sight test, so a mesh that is present but out of view keeps its
        // geometry.
        batch.WasUsed = true;

        // The longest axis turns pixels per world unit into pixels per mesh unit: 30 pixels at
        // scale 2 make 60, for which MeshBatch picks the detail of 72.
        float scale = MathF.Sqrt(MathF.Max(x.LengthSquared(), MathF.Max(y.LengthSquared(), z.LengthSquared())));
        var half = (batch.Bounds.Max - batch.Bounds.Min) / 2;
        var center = Vector3.Transform(batch.Bounds.Min + half, pose);
        // Half the size of the upright box round the turned one: a unit half-size cube turned 45
        // degrees about y reaches 1.41 along x and z.
        var extent = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        // Tested before sight, since a caster outside the view can throw its shadow into it.
        if (casts && tint.A >= LeastAlphaForShadow && shadows?.Wants(center, extent) == true)
            shadows.Add(batch.Shadow, pose, key.IsMirrored);
        if (!view.Sees(center, extent, out float depth)) return;

        Extent = (Vector3.Min(Extent.Min, center - extent), Vector3.Max(Extent.Max, center + extent));
        // Must precede batch.Add, so that a batch enters the list once per view.
        if (batch.IsEmpty) queued.Add(batch);
        // Particles are added with casts false, so they alone never ask for the depth-only pass.
        batch.FadesAsBody |= casts && tint.A < 1;
        // Transposing moves the translation into the W of the first three rows, and the constant
        // fourth row is left out.
        var columns = Matrix4x4.Transpose(pose);
        float shadowed = receives && shadows is not null ? 1 : 0;
        var copy = new Instance(columns.X, columns.Y, columns.Z, tint, glow, shadowed, depth);
        batch.Add(copy, view.PixelsPerUnitAt(depth) * scale);
    }

    void Prepare(in Atmosphere atmosphere)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        shader.Use();
        shader.Set("toClip", view.ToClip);
        shader.Set("toSun", view.Sun.Apply(-Vector3.UnitZ));
        shader.Set("toViewer", view.Rotation.Apply(-Vector3.UnitZ));
        atmosphere.ApplyTo(shader);
        shadows?.ApplyTo(shader);
    }

    void Draw(MeshBatch batch, List<Instance> copies, bool solid, bool translucent)
    {
        if (copies.Count == 0) return;
        // Mirroring reverses the winding, so the outer faces of such copies count as back faces.
        Rlgl.SetCullFace(batch.IsMirrored ? CullFace.Front : CullFace.Back);
        int triangles = batch.Detailed.Draw(copies, solid, translucent);
        if (triangles > 0) DrawCalls++;

        // A software rasteriser fills pixels on other threads, which idle until they are handed what is ready.
        unflushedTriangles += triangles;
        if (!isSoftware || unflushedTriangles < TrianglesBetweenFlushes) return;
        unflushedTriangles = 0;
        Gl.Flush();
    }
}

static class CullFace
{
    public const int Front = 0, Back = 1;
}
