namespace Cobblehop.Engine;

/// <summary>
/// A node's rectangle on a canvas. The node's local position is the pivot. When the parent's rectangle changes, the
/// node is shifted by as much as its anchors moved, so whatever a tween or a clip has done to it is kept.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, sizeDelta, unattachedPosition, unarrangedPosition;

    // Where the pivot lies in the parent's space while the anchored position is zero.
    Vector2 origin;
    Rect? slot;

    /// <summary>A share of the parent's rectangle, from its bottom left.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The share of this rectangle at which its node stands.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger this rectangle is than the one between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's distance from the anchors, or from the place that a <see cref="Layout"/> gave it.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node is null ? unattachedPosition : Node.LocalPosition.AsVector2() - origin;
        set
        {
            if (Node is null) unattachedPosition = value;
            else Node.LocalPosition = new Vector3(origin + value, Node.LocalPosition.Z);
        }
    }

    public Vector2 Size => Local.Size;

    /// <summary>In the node's own space.</summary>
    public Rect Local { get; private set; }

    /// <summary>The world position of the point at a share of the width and the height.</summary>
    public Vector3 WorldAt(Vector2 share) => Node.TransformPoint(new Vector3(Local.At(share), 0));

    /// <summary>The upright rectangle that the area covers in the world, on a canvas that is not turned.</summary>
    public Rect WorldBounds
    {
        get
        {
            Vector3 a = WorldAt(Vector2.Zero), b = WorldAt(Vector2.One);
            var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
            return new Rect(min, new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        }
    }

    /// <summary>
    /// A world position in the node's own space, seen from the front. Not a number if the node is flat.
    /// </summary>
    public Vector2 ToLocal(Vector3 world)
    {
        ref readonly var m = ref Node.WorldMatrix;
        Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse);
        return Vector2.Transform(world.AsVector2(), inverse);
    }

    public bool Contains(Vector3 world) => Local.Contains(ToLocal(world));

    /// <summary>Takes the place that the parent's layout gives it, instead of following its anchors.</summary>
    internal void PutIn(Rect place)
    {
        if (place == slot) return;
        if (slot is null) (unarrangedPosition, AnchoredPosition) = (AnchoredPosition, default);
        slot = place;
        Refresh();
    }

    internal void LeaveLayout()
    {
        if (slot is null) return;
        (slot, AnchoredPosition) = (null, unarrangedPosition);
        Refresh();
    }

    /// <summary>Brings this rectangle up to date, and those below it if it has changed.</summary>
    internal void Refresh()
    {
        if (Place()) Layout.RefreshBelow(Node);
    }

    internal override void OnAttached()
    {
        Node.LocalPosition += new Vector3(unattachedPosition, 0);
        Place();
        Layout.RefreshBelow(Node);
        Layout.RefreshAround(Node);
    }

    internal override void OnReparented(bool keptWorldPose)
    {
        var position = Node.LocalPosition;
        slot = null;
        Refresh();
        if (keptWorldPose) Node.LocalPosition = position;
        Layout.RefreshAround(Node);
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        if (Node is null) return;
        Refresh();
        Layout.RefreshAround(Node);
    }

    /// <returns>Whether the rectangle is another than before.</returns>
    bool Place()
    {
        var (size, newOrigin) = slot is { } given ? (given.Size, given.At(pivot)) : ByAnchors();
        Node.LocalPosition += new Vector3(newOrigin - origin, 0);
        origin = newOrigin;

        var before = Local;
        Local = new Rect(-size * pivot, size);
        return Local != before;
    }

    (Vector2 Size, Vector2 Origin) ByAnchors()
    {
        if (Node.Get<Canvas>() is { } canvas) return (canvas.Size, default);

        // A node with no rectangle only groups: its children are anchored to the next one up.
        var area = Node.Parent?.GetAbove<UiRect>()?.Local ?? default;
        var span = anchorMax - anchorMin;
        return (area.Size * span + sizeDelta, area.At(anchorMin + span * pivot));
    }
}
