namespace Cobblehop.Desktop;

/// <summary>Draws an outline out along z. The outline may be concave and may run either way round.</summary>
static class Prism
{
    public static void Add(Surface surface, Vector2[] outline, Vector3 size)
    {
        List<Vector2> corners = [.. outline.Select(corner => corner * size.AsVector2())];
        if (corners.Select((corner, i) => Side(default, corner, corners[(i + 1) % corners.Count])).Sum() < 0)
            corners.Reverse();

        float depth = size.Z / 2;
        for (int i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            var outward = new Vector3(to.Y - from.Y, from.X - to.X, 0);
            surface.AddTriangle(At(from, -depth, outward), At(to, -depth, outward), At(to, depth, outward));
            surface.AddTriangle(At(from, -depth, outward), At(to, depth, outward), At(from, depth, outward));
        }

        foreach (var (a, b, c) in ClipEars(corners))
        {
            foreach (float z in (ReadOnlySpan<float>)[-depth, depth])
            {
                var outward = Vector3.UnitZ * MathF.Sign(z);
                surface.AddTriangle(At(a, z, outward), At(b, z, outward), At(c, z, outward));
            }
        }
    }

    static Point At(Vector2 corner, float z, Vector3 normal) => new(new Vector3(corner, z), normal);

    static IEnumerable<(Vector2, Vector2, Vector2)> ClipEars(List<Vector2> corners)
    {
        while (corners.Count >= 3)
        {
            // An outline that crosses itself may have no ear; then any corner goes.
            int ear = Enumerable.Range(0, corners.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            corners.RemoveAt(ear);
        }

        (Vector2, Vector2, Vector2) Around(int i) =>
            (corners[(i + corners.Count - 1) % corners.Count], corners[i], corners[(i + 1) % corners.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return Side(a, b, c) >= 0 && !corners.Exists(other =>
                other != a && other != b && other != c
                && Side(a, b, other) >= 0 && Side(b, c, other) >= 0 && Side(c, a, other) >= 0);
        }
    }

    /// <summary>Positive when the point lies to the left of the way from one corner to the next.</summary>
    static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
