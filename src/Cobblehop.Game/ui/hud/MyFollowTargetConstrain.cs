namespace Cobblehop.Game;

/// <summary>A pooled item that leaves the following of its target to the constraint on its node.</summary>
public abstract class MyFollowTargetConstrain : ItsPoolItem
{
    IFollowTargetConstrain followTargetConstrain => field ??= Node.Require<IFollowTargetConstrain>();

    public void SetTarget(Node target, Vector3 offset, bool is2D, bool isUIPool, MyPoolItem poolItemId)
    {
        (this.isUIPool, this.poolItemId) = (isUIPool, poolItemId);
        followTargetConstrain.SetInital(target, offset, is2D);
    }

    public void SetFollowActive(bool active) => followTargetConstrain.SetActive(active);

    /// <summary>Shows it as an item of the UI pool, that far from its target on the screen.</summary>
    protected void ShowOver(Node target, Vector3 uiOffset, float seconds)
    {
        SetTarget(target, Vector3.Zero, is2D: true, isUIPool: true, poolItemId);
        SetVisibleTime(uiOffset, seconds, isUIPool: true, poolItemId);
    }
}
