namespace Cobblehop.Desktop;

/// <summary>The inside of a convex shape, by the planes of its triangles.</summary>
sealed class Hull
{
    /// <summary>What lies flush with a face is not inside.</summary>
    const float Margin = 0.002f;

    readonly List<Plane> planes = [];
    readonly Vector3 min = new(float.MaxValue), max = new(float.MinValue);

    public Hull(Vertex[] vertices, int[] indices)
    {
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));

        for (int i = 0; i < indices.Length; i += 3)
        {
            planes.Add(Plane.CreateFromVertices(
                vertices[indices[i]].Position, vertices[indices[i + 2]].Position, vertices[indices[i + 1]].Position));
        }
    }

    public bool Holds(Vector3 point)
    {
        if (!Vector3.LessThanAll(min, point) || !Vector3.LessThanAll(point, max)) return false;
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, point) > -Margin) return false;
        }
        return true;
    }
}
