namespace Cobblehop.Engine;

/// <summary>
/// A box in world space, skewed if a stretched parent skews it. Two boxes are apart exactly when their shadows on one
/// of fifteen axes are: the face normals of each, and the cross products of their edges.
/// </summary>
public readonly struct Box
{
    /// <summary>Boxes overlap only deeper than this, so that rounding never turns a touch into a hit.</summary>
    public const float Skin = 0.001f;

    const int MaxAxes = 15;

    /// <summary>The squared sine below which two edges are parallel and give no axis.</summary>
    const float Parallel = 1e-8f;

    readonly Vector3 center, half, right, up, forward;

    public Box(Vector3 center, Vector3 halfExtents, in Matrix4x4 pose)
    {
        var (x, y, z) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3());
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        this.center = center;
        half = Vector3.Abs(halfExtents) * scale;
        right = scale.X > 0 ? x / scale.X : default;
        up = scale.Y > 0 ? y / scale.Y : default;
        forward = scale.Z > 0 ? z / scale.Z : default;
    }

    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(right) * half.X + Vector3.Abs(up) * half.Y + Vector3.Abs(forward) * half.Z;
            return new(center - reach, center + reach);
        }
    }

    public bool Overlaps(in Box other)
    {
        Span<Vector3> axes = stackalloc Vector3[MaxAxes];
        foreach (var axis in axes[..FindAxes(other, axes)])
        {
            float gap = MathF.Abs(Vector3.Dot(other.center - center, axis));
            if (gap >= Radius(axis) + other.Radius(axis) - Skin) return false;
        }
        return true;
    }

    /// <summary>How far this box goes until it meets the other; null if it starts inside or never gets in.</summary>
    /// <param name="direction">Of unit length.</param>
    public float? Sweep(in Box other, Vector3 direction, float distance)
    {
        // The stretch of the way on which the boxes overlap, and where their faces first touch, a skin before it.
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity, touch = 0;

        Span<Vector3> axes = stackalloc Vector3[MaxAxes];
        foreach (var axis in axes[..FindAxes(other, axes)])
        {
            float gap = Vector3.Dot(other.center - center, axis), speed = Vector3.Dot(direction, axis);
            float reach = Radius(axis) + other.Radius(axis), depth = MathF.Max(reach - Skin, 0);
            if (speed == 0)
            {
                if (MathF.Abs(gap) >= depth) return null;
                continue;
            }
            if (speed < 0) (gap, speed) = (-gap, -speed);
            enter = MathF.Max(enter, (gap - depth) / speed);
            leave = MathF.Min(leave, (gap + depth) / speed);
            touch = MathF.Max(touch, (gap - reach) / speed);
        }
        return enter >= 0 && enter <= leave && enter <= distance ? touch : null;
    }

    /// <summary>The point of the box that is nearest to another; only roughly so if the box is skewed.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        var local = Vector3.Clamp(Along(point - center), -half, half);
        return center + right * local.X + up * local.Y + forward * local.Z;
    }

    Vector3 Along(Vector3 vector) =>
        new(Vector3.Dot(right, vector), Vector3.Dot(up, vector), Vector3.Dot(forward, vector));

    float Radius(Vector3 axis) => Vector3.Dot(Vector3.Abs(Along(axis)), half);

    int FindAxes(in Box other, Span<Vector3> axes)
    {
        ReadOnlySpan<Vector3> edges = [right, up, forward, other.right, other.up, other.forward];
        int count = 0;
        for (int i = 0; i < edges.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                var axis = Vector3.Cross(edges[i], edges[j]);
                if (axis.LengthSquared() > Parallel) axes[count++] = Vector3.Normalize(axis);
            }
        }
        return count;
    }
}
