namespace Cobblehop.Engine;

/// <summary>Every collider of a run. Those that moved are brought up to date when somebody next asks.</summary>
sealed class ColliderSet
{
    readonly ColliderGrid grid = new();
    readonly List<BoxCollider> stale = [];
    readonly List<BoxCollider> withBody = [];
    readonly List<(BoxCollider Collider, float Distance)> hits = [];
    int created;

    public void Add(BoxCollider collider)
    {
        collider.Serial = ++created;
        MarkStale(collider);
    }

    public void Remove(BoxCollider collider)
    {
        grid.Remove(collider);
        SetBody(collider, null);
        collider.IsStale = false;
    }

    public void MarkStale(BoxCollider collider)
    {
        if (collider.IsStale) return;
        collider.IsStale = true;
        stale.Add(collider);
    }

    /// <summary>Of colliders that are equally near, give or take the skin, the oldest is hit.</summary>
    public (BoxCollider Collider, float Distance)? Cast(in Box shape, Vector3 direction, float distance, LayerMask mask)
    {
        Refresh();
        hits.Clear();
        float nearest = float.PositiveInfinity;
        foreach (var collider in grid.Search(shape.Bounds.Swept(direction * distance)))
        {
            if (!mask.Contains(collider.Node.Layer)) continue;
            if (shape.Sweep(collider.Box, direction, distance) is not { } travelled) continue;
            hits.Add((collider, travelled));
            nearest = MathF.Min(nearest, travelled);
        }

        (BoxCollider Collider, float Distance)? best = null;
        foreach (var hit in hits)
        {
            bool isOlder = best is null || hit.Collider.Serial < best.Value.Collider.Serial;
            if (isOlder && hit.Distance <= nearest + Box.Skin) best = hit;
        }
        return best;
    }

    /// <summary>Adds, once each, the overlapping pairs of which one is a trigger and one has a body.</summary>
    public void FindContacts(List<Contact> contacts)
    {
        Refresh();
        foreach (var mover in withBody)
        {
            if (!mover.IsOn) continue;
            foreach (var other in grid.Search(mover.Bounds))
            {
                if (other.Body == mover.Body || !(mover.IsTrigger || other.IsTrigger)) continue;
                bool isOlder = other.Serial < mover.Serial;
                if (isOlder && other.Body is not null) continue;
                if (mover.Box.Overlaps(other.Box)) contacts.Add(isOlder ? new(other, mover) : new(mover, other));
            }
        }
    }

    void Refresh()
    {
        foreach (var collider in stale)
        {
            if (!collider.IsStale) continue;
            collider.IsStale = false;
            var node = collider.Node;
            collider.Box = new Box(node.TransformPoint(collider.Center), collider.Size / 2, node.WorldMatrix);
            collider.Bounds = collider.Box.Bounds;
            grid.Place(collider);

            // Re-parenting makes the pose stale too, so this is the place to notice another body.
            SetBody(collider, node.GetAbove<Body>());
        }
        stale.Clear();
    }

    void SetBody(BoxCollider collider, Body? body)
    {
        if (collider.Body is null && body is not null) withBody.Add(collider);
        if (collider.Body is not null && body is null) withBody.Remove(collider);
        collider.Body = body;
    }
}
