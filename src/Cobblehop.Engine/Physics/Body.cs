namespace Cobblehop.Engine;

/// <summary>
/// Marks something that sets triggers off. A collider belongs to the nearest body on its node or above it, and
/// colliders of one body never trigger each other.
/// </summary>
public sealed class Body : Component
{
    protected override void OnCreate() => TellColliders();

    protected override void OnDestroy() => TellColliders();

    void TellColliders()
    {
        foreach (var collider in Node.GetAllBelow<BoxCollider>()) collider.OnPoseStale();
    }
}
