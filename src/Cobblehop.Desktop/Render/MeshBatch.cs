namespace Cobblehop.Desktop;

/// <summary>All that the renderer keeps of one mesh, and the copies of it that are about to be drawn.</summary>
/// <param name="isMirrored">For copies with a negative scale, whose triangles are inside out.</param>
sealed class MeshBatch(Mesh mesh, bool isMirrored) : IDisposable
{
    /// <summary>Indices are 16 bits wide.</summary>
    const int MostVertices = ushort.MaxValue;

    /// <summary>The pixels per unit that each level of detail is made for.</summary>
    static readonly float[] Details = [8, 20, 36, 72, 160];

    readonly GpuMesh?[] levels = new GpuMesh?[Details.Length];
    float pixelsPerUnit;

    public bool IsMirrored => isMirrored;
    public (Vector3 Min, Vector3 Max) Bounds { get; } = Geometry.BoundsOf(mesh.Shapes);
    public bool HasTranslucentShapes { get; } = mesh.Shapes.Any(shape => shape.Color.A < 1);
    public ShadowShape Shadow => field ??= new ShadowShape(mesh);

    public List<Instance> Solid { get; } = [];

    /// <summary>The copies that are see-through as a whole.</summary>
    public List<Instance> Faded { get; } = [];

    /// <summary>The faded copies are bodies, whose insides must not show, rather than puffs or lights.</summary>
    public bool FadesAsBody { get; set; }

    public bool IsEmpty => Solid.Count + Faded.Count == 0;
    public float Nearest { get; private set; } = float.MaxValue;
    public float Farthest { get; private set; } = float.MinValue;

    /// <summary>Cleared from time to time, to find the meshes that nothing shows any more.</summary>
    public bool WasUsed { get; set; }

    /// <summary>The level of detail that suits the largest copy.</summary>
    public GpuMesh Detailed
    {
        get
        {
            int level = 0;
            while (level < Details.Length - 1 && pixelsPerUnit > Details[level] * 1.5f) level++;
            return levels[level] ??= Upload(Details[level]);
        }
    }

    public void Add(in Instance copy, float itsPixelsPerUnit)
    {
        (copy.Tint.A < 1 ? Faded : Solid).Add(copy);
        pixelsPerUnit = MathF.Max(pixelsPerUnit, itsPixelsPerUnit);
        (Nearest, Farthest) = (MathF.Min(Nearest, copy.Depth), MathF.Max(Farthest, copy.Depth));
    }

    public void Clear()
    {
        Solid.Clear();
        Faded.Clear();
        (FadesAsBody, pixelsPerUnit, Nearest, Farthest) = (false, 0, float.MaxValue, float.MinValue);
    }

    public void Dispose()
    {
        foreach (var level in levels) level?.Dispose();
    }

    GpuMesh Upload(float detail)
    {
        var geometry = Geometry.Of(mesh.Shapes, detail);
        if (geometry.Vertices.Length <= MostVertices) return new GpuMesh(geometry);
        return detail > 1 ? Upload(detail / 2) : throw new InvalidOperationException("A mesh has too many shapes.");
    }
}
