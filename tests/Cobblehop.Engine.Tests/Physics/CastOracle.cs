namespace Cobblehop.Engine.Tests;

/// <summary>
/// Casts the slow way, sharing nothing with the engine's method. Two boxes first meet, and last part, where a corner of
/// one crosses a face of the other or two edges cross, so it solves for every such moment.
/// </summary>
static class CastOracle
{
    /// <summary>The distances between which a moving box overlaps a resting one; null if it never does.</summary>
    public static (float From, float To)? Overlap(Vector3[] moving, Vector3[] resting, Vector3 direction)
    {
        List<float> moments = [];
        foreach (var (corner, u, v) in Faces(resting))
        {
            foreach (var point in moving) Cross(corner - point, u, v);
        }
        foreach (var (corner, u, v) in Faces(moving))
        {
            foreach (var point in resting) Cross(point - corner, -u, -v);
        }
        foreach (var (start, along) in Edges(resting))
        {
            foreach (var (otherStart, otherAlong) in Edges(moving)) Cross(start - otherStart, along, -otherAlong);
        }
        return moments.Count == 0 ? null : (moments.Min(), moments.Max());

        // Solves t × direction = origin + a × u + b × v by Cramer's rule.
        void Cross(Vector3 origin, Vector3 u, Vector3 v)
        {
            double volume = Volume(direction, u, v);
            double a = -Volume(direction, origin, v) / volume, b = -Volume(direction, u, origin) / volume;
            if (a is >= 0 and <= 1 && b is >= 0 and <= 1) moments.Add((float)(Volume(origin, u, v) / volume));
        }
    }

    /// <summary>Bit 0 of a corner's index is its side in x, bit 1 in y, bit 2 in z.</summary>
    public static Vector3[] Corners(Vector3 half, Func<Vector3, Vector3> place) =>
    [
        .. Enumerable.Range(0, 8)
            .Select(i => place(half * (new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2 - Vector3.One))),
    ];

    static IEnumerable<(Vector3 Corner, Vector3 U, Vector3 V)> Faces(Vector3[] box) =>
        from bits in new[] { (U: 1, V: 2), (U: 2, V: 4), (U: 4, V: 1) }
        from i in new[] { 0, 7 - bits.U - bits.V }
        select (box[i], box[i + bits.U] - box[i], box[i + bits.V] - box[i]);

    static IEnumerable<(Vector3 Start, Vector3 Along)> Edges(Vector3[] box) =>
        from bit in new[] { 1, 2, 4 }
        from i in Enumerable.Range(0, 8)
        where (i & bit) == 0
        select (box[i], box[i + bit] - box[i]);

    static double Volume(Vector3 a, Vector3 b, Vector3 c) =>
        a.X * ((double)b.Y * c.Z - (double)b.Z * c.Y) + a.Y * ((double)b.Z * c.X - (double)b.X * c.Z)
        + a.Z * ((double)b.X * c.Y - (double)b.Y * c.X);
}
