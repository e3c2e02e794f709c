namespace Cobblehop.Desktop;

readonly record struct Point(Vector3 At, Vector3 Normal);

/// <summary>
/// The skin of one shape. It shares corners, drops empty triangles and winds the rest by their normals.
/// </summary>
sealed class Surface
{
    const float LeastArea = 1e-7f;
    const float Precision = 4096;

    readonly Dictionary<Point, int> known = [];

    public List<Point> Points { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>Lights each triangle as the plane it is, whatever normals its corners came with.</summary>
    public bool IsFaceted { get; init; }

    public void AddTriangle(Point a, Point b, Point c)
    {
        var plane = Vector3.Cross(c.At - a.At, b.At - a.At);
        if (plane.Length() < LeastArea || Alike(a, b) || Alike(b, c) || Alike(c, a)) return;
        if (Vector3.Dot(plane, a.Normal + b.Normal + c.Normal) < 0) (b, c, plane) = (c, b, -plane);
        foreach (var corner in (ReadOnlySpan<Point>)[a, b, c])
            Indices.Add(IndexOf(corner with { Normal = Vector3.Normalize(IsFaceted ? plane : corner.Normal) }));
    }

    /// <summary>Joins two closed loops that have as many points each.</summary>
    public void AddBand(Point[] lower, Point[] upper)
    {
        for (int i = 0; i < lower.Length; i++)
        {
            int next = (i + 1) % lower.Length;
            AddTriangle(lower[i], lower[next], upper[next]);
            AddTriangle(lower[i], upper[next], upper[i]);
        }
    }

    /// <summary>Fills a convex loop.</summary>
    public void AddCap(Point[] loop)
    {
        for (int i = 2; i < loop.Length; i++) AddTriangle(loop[0], loop[i - 1], loop[i]);
    }

    static bool Alike(Point a, Point b) => Vector3.Distance(a.At, b.At) < 1 / Precision;

    int IndexOf(Point point)
    {
        var key = new Point(Vector3.Round(point.At * Precision), Vector3.Round(point.Normal * Precision));
        if (known.TryAdd(key, Points.Count)) Points.Add(point);
        return known[key];
    }
}
