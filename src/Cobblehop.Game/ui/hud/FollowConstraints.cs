namespace Cobblehop.Game;

public interface IFollowTargetConstrain
{
    void SetInital(Node target, Vector3 offset, bool is2D);

    void SetActive(bool active);
}

/// <summary>Keeps its node with a target. When the target is destroyed, the node stays where it was.</summary>
public abstract class FollowConstraint : Component, IFollowTargetConstrain
{
    public Vector3 offset;
    public Node? target;
    public bool is2D;

    /// <summary>Raised each time the node has been brought to its target.</summary>
    public event Action? Followed;

    public virtual void SetInital(Node target, Vector3 offset, bool is2D)
    {
        (this.target, this.offset, Enabled) = (target, offset, true);
        Follow();
    }

    public void SetActive(bool active) => Enabled = active;

    protected abstract void MoveTo(Vector3 targetPosition);

    protected override void OnStart() => Node.LocalPosition = Vector3.Zero;

    // Not with the frame hooks: by now the target and the camera have moved, so the node does not trail them.
    protected override void OnAnimate() => Follow();

    void Follow()
    {
        if (!target.Exists()) return;
        MoveTo(target.Position);
        Followed?.Invoke();
    }
}

/// <summary>Copies the target's position. Whether it keeps to the plane is its own setting, not the caller's.</summary>
public sealed class MyFollowTarget : FollowConstraint
{
    public override void SetInital(Node target, Vector3 offset, bool is2D) => base.SetInital(target, offset, this.is2D);

    protected override void MoveTo(Vector3 targetPosition)
    {
        var position = targetPosition + offset;
        Node.Position = is2D ? position with { Z = 0 } : position;
    }
}

/// <summary>Holds a UI node over a point of the level. Its offset is a share of the screen.</summary>
public sealed class MyWorldTo2DCameraConstraint : FollowConstraint
{
    public MyWorldTo2DCameraConstraint() => is2D = true;

    public override void SetInital(Node target, Vector3 offset, bool is2D)
    {
        this.is2D = is2D;
        base.SetInital(target, offset, is2D);
    }

    protected override void MoveTo(Vector3 targetPosition)
    {
        var cameras = MyGameAssistant.main;
        var onScreen = cameras.PlatformCamera.WorldToViewport(targetPosition) + offset;
        Node.Position = cameras.UICamera.ViewportToWorld(onScreen);
        if (is2D) Node.LocalPosition = Node.LocalPosition with { Z = 0 };
    }
}
