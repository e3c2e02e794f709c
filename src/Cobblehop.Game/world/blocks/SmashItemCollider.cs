namespace Cobblehop.Game;

/// <summary>The collider that a character bumps into. It passes the hit on to the thing it belongs to.</summary>
public sealed class SmashItemCollider : HintZoneReporter
{
    public required Node target;

    public bool IsGivingWay => target.Get<ISmashable>()?.IsGivingWay == true;

    public void Hit(float delay)
    {
        target.Get<ISmashable>()?.Hit(delay);
        HintActionCallMethod();
    }
}
