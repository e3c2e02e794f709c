namespace Cobblehop.Engine;

/// <summary>A box that casts hit and triggers notice. It moves, turns and scales with its node.</summary>
public sealed class BoxCollider : Component
{
    ColliderSet? colliders;

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            OnPoseStale();
        }
    }

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            OnPoseStale();
        }
    } = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>Where the box is at this moment.</summary>
    public Box InWorld => new(Node.TransformPoint(Center), Size / 2, Node.WorldMatrix);

    /// <summary>Switching a collider only changes this answer, so it costs nothing to do around every cast.</summary>
    internal bool IsOn => Enabled && Node.IsLive;

    /// <summary>Rises with the order of creation, which settles every tie.</summary>
    internal int Serial;

    // As of the last time that the set brought this collider up to date.
    internal bool IsStale;
    internal Box Box;
    internal Bounds Bounds;
    internal Body? Body;

    // Its place in the grid, whose buckets are linked through their members so that moving allocates nothing.
    internal int Bucket = ColliderGrid.Nowhere;
    internal BoxCollider? Previous, Next;

    protected override void OnCreate()
    {
        colliders = Runtime.Current.Colliders;
        colliders.Add(this);
    }

    protected override void OnDestroy()
    {
        colliders?.Remove(this);
        colliders = null;
    }

    internal override void OnPoseStale() => colliders?.MarkStale(this);
}
