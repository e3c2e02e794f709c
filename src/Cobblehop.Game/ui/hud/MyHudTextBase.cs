namespace Cobblehop.Game;

/// <summary>A note over something in the level, such as "+1" over a coin that was taken.</summary>
public sealed class MyHudTextBase : FlyingHudItem
{
    Action? tweenFinishAction;

    /// <param name="visibleTime">Below 0 it stays until <see cref="ItsPoolItem.ForceHide"/>.</param>
    /// <param name="finished">Called when it has flown to its counter or slot; never if it has neither.</param>
    public void SetInfo(Node target, Vector3 uiOffset, Sprite? sprite, string? label, float visibleTime,
        MissionType mt = MissionType.None, UITransformType ut = UITransformType.None, Action? finished = null)
    {
        (tweenFinishAction, this.mt, this.ut) = (finished, mt, ut);
        Dress(sprite, label);
        ShowOver(target, uiOffset, visibleTime);
    }

    protected override void OnArrive() => tweenFinishAction?.Invoke();
}
