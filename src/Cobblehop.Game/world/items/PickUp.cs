namespace Cobblehop.Game;

/// <summary>Something with a trigger that the player takes by walking into it.</summary>
public abstract class PickUp : Component, IMissionSource
{
    const float VisibleSeconds = 0.1f;

    public abstract int Offers(MissionType mission);

    /// <summary>Called once it is hidden.</summary>
    protected abstract void OnTaken();

    protected sealed override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Player) return;
        Node.Active = false;
        OnTaken();
    }

    /// <summary>Sends the mission's icon from here to its counter.</summary>
    protected void FlyToCounter(MissionType mission, int count, Action arrived) =>
        FlyToCounter(Node, mission, count, arrived);

    protected static void FlyToCounter(Node from, MissionType mission, int count, Action arrived)
    {
        var (target, offset) = ZorvPlayerController.NoteOver(from);
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) as MyHudTextBase)?.SetInfo(
            target, offset, MyGameAssistant.main.GetMissionSprite(mission), $"{count}", VisibleSeconds,
            mission, UITransformType.None, arrived);
    }
}
