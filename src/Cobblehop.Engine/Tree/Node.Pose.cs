namespace Cobblehop.Engine;

// +x is right, +y up and +z forward. The world pose is worked out when it is asked for and kept until something moves.
public sealed partial class Node
{
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool isStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Moved();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (isStale) Refresh();
            return worldRotation;
        }
        set => LocalRotation =
            Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>
    /// The product of the scales down to this node; exact unless a stretched parent holds a turned child.
    /// </summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Turn.Euler(value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Turn.Euler(value);
    }

    public Vector3 Right => Rotation.Apply(Vector3.UnitX);
    public Vector3 Up => Rotation.Apply(Vector3.UnitY);
    public Vector3 Forward => Rotation.Apply(Vector3.UnitZ);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (isStale) Refresh();
            return ref worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Under a scale of zero every point is the origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.TransformNormal(world - Position, inverse) : default;

    public Vector3 TransformDirection(Vector3 local) => Rotation.Apply(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Apply(world);

    void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var above = Parent!.Scale;
        if (above.X != 0 && above.Y != 0 && above.Z != 0) LocalScale = scale / above;
    }

    // Everything below a stale node is stale already, so the walk stops there.
    void Moved()
    {
        if (isStale) return;
        isStale = true;
        foreach (var component in components) component.OnPoseStale();
        foreach (var child in children) child.Moved();
    }

    void Refresh()
    {
        worldRotation = LocalRotation;
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        isStale = false;
    }
}
