namespace Cobblehop.Engine;

/// <summary>
/// The broad phase: a grid on the ground plane that repeats without end. A collider is kept in the one square under
/// its centre, and a search looks as far around as such a collider can stick out. Wider ones are always looked at.
/// </summary>
sealed class ColliderGrid
{
    public const int Nowhere = -1;

    const float SquareSize = 4;
    const float MaxOverhang = 3;

    /// <summary>Squares before the grid repeats; a power of two.</summary>
    const int Side = 64;

    const int WideBucket = Side * Side;

    readonly BoxCollider?[] buckets = new BoxCollider?[WideBucket + 1];
    readonly List<BoxCollider> found = [];

    public void Place(BoxCollider collider)
    {
        var half = (collider.Bounds.Max - collider.Bounds.Min) / 2;
        var center = collider.Bounds.Min + half;
        bool isWide = half.X > MaxOverhang || half.Z > MaxOverhang;
        int bucket = isWide ? WideBucket : BucketAt(Square(center.X), Square(center.Z));
        if (bucket == collider.Bucket) return;

        Remove(collider);
        collider.Bucket = bucket;
        collider.Next = buckets[bucket];
        collider.Next?.Previous = collider;
        buckets[bucket] = collider;
    }

    public void Remove(BoxCollider collider)
    {
        if (collider.Bucket == Nowhere) return;
        if (collider.Previous is null) buckets[collider.Bucket] = collider.Next;
        else collider.Previous.Next = collider.Next;
        collider.Next?.Previous = collider.Previous;
        (collider.Bucket, collider.Previous, collider.Next) = (Nowhere, null, null);
    }

    /// <summary>What is switched on and meets the bounds, in any order. The next search reuses the list.</summary>
    public List<BoxCollider> Search(in Bounds bounds)
    {
        found.Clear();
        long left = Square(bounds.Min.X - MaxOverhang), near = Square(bounds.Min.Z - MaxOverhang);
        long right = Math.Min(Square(bounds.Max.X + MaxOverhang), left + Side - 1);
        long far = Math.Min(Square(bounds.Max.Z + MaxOverhang), near + Side - 1);
        for (long z = near; z <= far; z++)
        {
            for (long x = left; x <= right; x++) Collect(BucketAt(x, z), bounds);
        }
        Collect(WideBucket, bounds);
        return found;
    }

    void Collect(int bucket, in Bounds bounds)
    {
        for (var collider = buckets[bucket]; collider is not null; collider = collider.Next)
        {
            if (collider.Bounds.Meets(bounds) && collider.IsOn) found.Add(collider);
        }
    }

    static int Square(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);

    static int BucketAt(long x, long z) => (int)((z & (Side - 1)) * Side + (x & (Side - 1)));
}
