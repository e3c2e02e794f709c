namespace Cobblehop.Engine;

/// <param name="Distance">How far the shape went until it touched.</param>
/// <param name="Point">The point of the collider nearest to the shape's centre at that moment.</param>
public readonly record struct Hit(BoxCollider Collider, float Distance, Vector3 Point)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// Casts find the nearest collider in the mask, triggers included, where it is right now. They ignore what the shape
/// already overlaps at its start, and what it only touches: by sliding along it, or at the very end of its way.
/// </summary>
public static class Physics
{
    /// <summary>Stands in for an endless cast.</summary>
    const float MaxDistance = 100_000;

    /// <param name="direction">Of any length; a cast with none hits nothing.</param>
    public static Hit? BoxCast(
        Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float distance, LayerMask mask)
    {
        if (direction.LengthSquared() == 0) return null;
        direction = Vector3.Normalize(direction);
        var shape = new Box(center, halfExtents, Matrix4x4.CreateFromQuaternion(rotation));
        var hit = Runtime.Current.Colliders.Cast(shape, direction, MathF.Min(distance, MaxDistance), mask);
        return hit is var (collider, travelled)
            ? new Hit(collider, travelled, collider.Box.Nearest(center + direction * travelled))
            : null;
    }

    public static Hit? RayCast(Vector3 origin, Vector3 direction, float distance, LayerMask mask) =>
        BoxCast(origin, Vector3.Zero, direction, Quaternion.Identity, distance, mask);

    public static Hit? LineCast(Vector3 from, Vector3 to, LayerMask mask) =>
        RayCast(from, to - from, Vector3.Distance(from, to), mask);
}
